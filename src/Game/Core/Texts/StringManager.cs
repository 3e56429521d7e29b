using System.Globalization;

namespace FifteenBanners.Game.Core;

/// <summary>Texts by key, lenient number parsing, and the number formats of the labels.</summary>
public static class StringManager
{
    private const float HundredMillion = 100_000_000;

    public static string GetString(string key) => TextTable.Get(key);

    /// <summary>The key's text with the values put in for its placeholders.</summary>
    public static string GetString(string key, params ReadOnlySpan<object> values) => string.Format(TextTable.Get(key), values);

    /// <summary>Anything that is not a 32-bit whole number reads as 0.</summary>
    public static int StringToInteger(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;

    public static float StringToFloat(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : 0;

    /// <summary>The number, with a plus sign when it is above zero.</summary>
    public static string NumberToString(int n) => n > 0 ? $"+{n}" : $"{n}";

    /// <summary>At most two decimals, halves to even.</summary>
    public static string PrintFloat(float value) => TwoDecimals(value).ToString();

    /// <summary>A number as it stands, without the noise in a float's last digits.</summary>
    public static string Plain(float value) => value.ToString("G7");

    /// <summary>A whole number with its thousands grouped. Zero gives the empty text.</summary>
    public static string Grouped(double amount) => amount.ToString("###,###");

    /// <inheritdoc cref="Grouped(double)"/>
    public static string Grouped(int amount) => Grouped((double)amount);

    /// <summary>The same, with zeros for the digits of a huge amount that 32 bits do not hold.</summary>
    public static string Grouped(float amount) => IsHuge(amount) ? amount.ToString("###,###") : Grouped((double)amount);

    /// <summary>Whether an amount is so large that labels count it in hundreds of millions.</summary>
    public static bool IsHuge(float amount) => amount > HundredMillion;

    /// <summary>A grouped amount or, when it is huge, the hundreds of millions in it.</summary>
    public static string Abridged(float amount)
    {
        if (!IsHuge(amount))
        {
            return Grouped(amount);
        }

        float units = TwoDecimals(amount / HundredMillion);
        return units < 1000 ? units.ToString() : Grouped(units);
    }

    private static float TwoDecimals(float value) => Round(value * 100) / 100;
}
