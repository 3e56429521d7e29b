namespace FifteenBanners.Game.Core;

/// <summary>A record as the rules of the repair mend it, and what they have found of it so far.</summary>
internal sealed class Mending(bool olderGame)
{
    /// <summary>
    /// The text is the older save file, which a game that knew fewer fields wrote: a field that it lacks takes its default,
    /// and its heroes may stand in no deck.
    /// </summary>
    public bool OlderGame { get; } = olderGame;

    public UserData Record { get; set; } = new();

    /// <summary>The field being read, to which a value that does not read is lost.</summary>
    public string? Reading { get; set; }

    /// <summary>The rows of the tables, taken once, as each look at a table takes its lock.</summary>
    public int HeroRows { get; } = HeroManager.Instance.m_HeroXmlList.Count;

    public int ItemRows { get; } = ItemManager.Instance.m_AllGradeItemXmlList.Count;

    public bool FoundDamage { get; set; }

    public bool FoundUnreadable { get; set; }

    public bool LostHeroes { get; set; }

    /// <summary>Whether the heroes read whole, but were written otherwise than the game writes them.</summary>
    public bool HeroesLaidOut { get; set; }

    public bool HeroesDamaged { get; set; }

    public int Heroes { get; set; }

    public int HeroesMended { get; set; }

    public int HeroesLost { get; set; }

    public int Items { get; set; }

    public int ItemsLost { get; set; }

    public int DeckPlaces { get; set; }

    public bool LostDeckPlaces { get; set; }

    public HashSet<string> LostFields { get; } = [];

    /// <summary>Notes a stored value or entry that did not read, and that a stand-in takes the place of.</summary>
    public void Lost()
    {
        (FoundDamage, FoundUnreadable) = (true, true);
        if (Reading is { } field)
        {
            LostFields.Add(field);
        }
    }

    /// <summary>Notes a value that reads, but was set anew, and the field that it belongs to.</summary>
    public void Changed(string field)
    {
        FoundDamage = true;
        LostFields.Add(field);
    }
}
