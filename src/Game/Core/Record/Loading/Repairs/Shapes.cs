/*
 * Compares each public instance field of the record, by reflection, with the same field of a fresh
 * UserData, which supplies both the expected array lengths and the defaults.
 */
using System.Reflection;

namespace FifteenBanners.Game.Core;

/// <summary>Every field has a value, and every list of numbers its length; a text that is missing is blank.</summary>
internal static class Shapes
{
    public static void Mend(Mending mending)
    {
        var defaults = new UserData();
        foreach (FieldInfo field in typeof(UserData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(mending.Record), field.GetValue(defaults))
            {
                // Stands before the length check, so an array of texts keeps whatever length it
                // has.
                case (string[] texts, _):
                    field.SetValue(mending.Record, Array.ConvertAll(texts, text => text ?? ""));
                    break;
                // With 3 values stored where 5 are usual, the 3 stay and the last two come from
                // the defaults; surplus values are cut off.
                case (Array stored, Array whole) when stored.Length != whole.Length:
                    Array.Copy(stored, whole, Math.Min(stored.Length, whole.Length));
                    field.SetValue(mending.Record, whole);
                    mending.FoundDamage = true;
                    break;
                // A null array matches neither case above and lands here. A null text or text
                // array takes its default without counting as damage.
                case (var stored, var usual) when stored is null || IsInfinite(stored):
                    field.SetValue(mending.Record, usual);
                    mending.FoundDamage |= usual is not (string or string[]);
                    break;
            }
        }
    }

    private static bool IsInfinite(object value) =>
        value is float.PositiveInfinity or float.NegativeInfinity or double.PositiveInfinity or double.NegativeInfinity;
}
