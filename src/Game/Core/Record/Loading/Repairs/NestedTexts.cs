using System.Globalization;
using System.Text.Json.Nodes;

namespace FifteenBanners.Game.Core;

/// <summary>
/// A nested text of lists, as the decks and the line-ups are, is read level by level: a list that does not read is left
/// empty alone, an entry that is no number is left out, and the text is then written anew from the others.
/// </summary>
internal static class NestedTexts
{
    /// <summary>
    /// The lists of a nested text. A text whose outer list does not read holds none, and gives way to the default.
    /// </summary>
    /// <param name="unread">Whether a list, the outer one or an entry did not read.</param>
    /// <param name="count">How many lists the game writes; none for a text whose lists may be fewer.</param>
    public static List<List<int>> ListsOf(Mending mending, ref string text, out bool unread, int count = 0)
    {
        (bool changed, bool dropped) = (false, false);
        List<string?>? texts = text.Length == 0 ? [] : TextsOf(mending, text, ref changed);
        List<List<int>?> lists =
            texts?.ConvertAll(list => list is null ? null : NumbersOf(mending, list, ref changed, ref dropped)) ?? [];
        int merged = lists.IndexOf(null);
        if (merged >= 0 && lists.Count < count)
        {
            // Damage that ran lists together left one that does not read, and those after it keep their places from the end.
            lists.InsertRange(merged + 1, Enumerable.Repeat<List<int>?>([], count - lists.Count));
        }

        List<List<int>> read = lists.ConvertAll(list => list ?? []);
        unread = texts is null || lists.Contains(null) || dropped;
        if (unread)
        {
            mending.Lost();
        }

        text = texts is null ? "" : unread || changed ? NestedLists.Write(read) : text;
        return read;
    }

    /// <summary>The mended text of a list when mending changed the list, and else the stored text as it is.</summary>
    public static string Mended(Mending mending, string stored, string asRead, string mended)
    {
        mending.FoundDamage |= mended != asRead;
        return mended == asRead ? stored : mended;
    }

    /// <summary>The numbers of one list of a nested text; an entry that is no decimal text as the game writes it is left out.</summary>
    private static List<int>? NumbersOf(Mending mending, string list, ref bool changed, ref bool dropped)
    {
        List<string?>? entries = TextsOf(mending, list, ref changed);
        List<int> numbers = [];
        foreach (string? entry in entries ?? [])
        {
            // The game writes each as the decimal text of its number, so another, such as -0 from 10, was made by damage.
            if (int.TryParse(entry, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
                && number.ToString(CultureInfo.InvariantCulture) == entry)
            {
                numbers.Add(number);
            }
            else
            {
                (changed, dropped) = (true, true);
            }
        }

        return entries is null ? null : numbers;
    }

    /// <summary>
    /// The texts of one level of a nested text, as the game writes it: an object whose one key holds a list of texts. A key
    /// that damage renamed still holds its list, and an entry that is no text is null. Null for a text of another form.
    /// </summary>
    private static List<string?>? TextsOf(Mending mending, string text, ref bool changed)
    {
        if (!Attempt.Reads(() => Level(text), out (string Key, List<string?> Texts)? level) || level is not var (key, texts))
        {
            return null;
        }

        if (key != "target" || texts.Contains(null))
        {
            (changed, mending.FoundDamage) = (true, true);
        }

        return texts;
    }

    /// <summary>The one key of a level and the texts of its list, or null for a level of another form.</summary>
    private static (string Key, List<string?> Texts)? Level(string text) =>
        Attempt.Parse(text) is JsonObject { Count: 1 } json && json.Single() is { Value: JsonArray list } target
            ? (target.Key, [.. list.Select(entry => entry is JsonValue value && value.TryGetValue(out string? read) ? read : null)])
            : null;
}
