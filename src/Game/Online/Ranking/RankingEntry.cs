using System.Text;
using System.Text.Json;

namespace FifteenBanners.Game.Online;

/// <summary>One player of a ranking list. It is somebody else's upload, so reading it makes it safe to show and to fight.</summary>
public sealed record RankingEntry(string Name, int Point, int Stage, int[] RelicAp, int[] RelicHp, List<HeroData> Team)
{
    private const int StandInHero = 121;
    private const int Elements = 5;
    private const int SpecialSkills = 5;

    /// <summary>Beyond any stat points, relic level or item value that play can reach, and far from overflowing a formula.</summary>
    private const int MostOfAnything = 100_000;

    /// <summary>
    /// The first rows of a list, or with <paramref name="fromEnd"/> its last, with null for each that cannot be read. Rows
    /// after the first are not looked at, and those before the last are only checked to be JSON: a list costs little
    /// however long it is.
    /// </summary>
    /// <returns>Null when the text is not a list at all.</returns>
    public static List<RankingEntry?>? ReadList(ReadOnlySpan<char> text, int rows, bool fromEnd = false)
    {
        byte[] utf8 = new byte[Encoding.UTF8.GetByteCount(text)];
        Encoding.UTF8.GetBytes(text, utf8);
        var kept = new Queue<Range>();
        try
        {
            var reader = new Utf8JsonReader(utf8);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                return null;
            }

            while ((fromEnd || kept.Count < rows) && reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                kept.Enqueue(start..(int)reader.BytesConsumed);
                if (kept.Count > rows)
                {
                    kept.Dequeue();
                }
            }

            // A list read to its end may be followed by white space alone.
            if (reader.TokenType == JsonTokenType.EndArray && reader.CurrentDepth == 0)
            {
                reader.Read();
            }
        }
        catch (JsonException)
        {
            return null;
        }

        return [.. kept.Select(row => Read(JsonElement.Parse(utf8.AsSpan(row))))];
    }

    private static RankingEntry? Read(JsonElement json)
    {
        try
        {
            string heroes = Field("teamdec").Replace("\\", "");
            List<HeroData> team = [.. HeroManager.JsonToHeroData(heroes, StandInHero).Take(MenuHero.MaxSlots)];
            team.ForEach(Tame);
            return new RankingEntry(
                PlayerNames.Tidy(Field("username")),
                StringToInteger(Field("point")),
                Math.Clamp(StringToInteger(Field("stage")), 0, MasterManager.StageLimit),
                ReadRelics(Field("relicap")),
                ReadRelics(Field("relichp")),
                team);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }

        string Field(string key) => json.Text(key) ?? throw new JsonException($"\"{key}\" is neither a text nor a number.");
    }

    private static int[] ReadRelics(string text)
    {
        string[] levels = text.Split(',', Elements + 1);
        return [.. Enumerable.Range(0, Elements).Select(element => Bounded(StringToInteger(levels.ElementAtOrDefault(element))))];
    }

    private static void Tame(HeroData hero)
    {
        hero.Lv = Math.Clamp(hero.Lv, 1, HeroManager.MaxLv);
        hero.SaveRange = Math.Clamp(hero.SaveRange, -1, 2);
        (hero.SpecialSkill, hero.SpecialSkill2) = (KnownSkill(hero.SpecialSkill), KnownSkill(hero.SpecialSkill2));
        (hero.P_Ap, hero.P_Hp, hero.P_Armor) = (Bounded(hero.P_Ap), Bounded(hero.P_Hp), Bounded(hero.P_Armor));
        (hero.P_Miss, hero.P_Resist, hero.P_Void) = (Bounded(hero.P_Miss), Bounded(hero.P_Resist), Bounded(hero.P_Void));
        (hero.P_CriRate, hero.P_CriAp) = (Bounded(hero.P_CriRate), Bounded(hero.P_CriAp));
        hero.Item = hero.Item.ConvertAll(item => item.No == 0 ? new ItemData() : item);
        foreach (ItemData item in hero.Item)
        {
            item.Lv = Math.Clamp(item.Lv, 0, ItemDetail.MaxLevel);
            item.TrueValue = Array.ConvertAll(item.TrueValue, value => Math.Clamp(value, 0, MostOfAnything));
        }
    }

    private static int KnownSkill(int skill) => skill is >= 1 and <= SpecialSkills ? skill : 0;

    private static int Bounded(int amount) => Math.Clamp(amount, 0, MostOfAnything);
}
