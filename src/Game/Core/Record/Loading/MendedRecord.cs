using System.Collections.Frozen;

namespace FifteenBanners.Game.Core;

/// <summary>A record as the repair left it, with what the repair found in its text and what mending it cost.</summary>
public sealed record MendedRecord
{
    public required UserData Record { get; init; }

    /// <summary>Whether the text differed in anything from a record as the game writes it.</summary>
    public bool FoundDamage { get; init; }

    /// <summary>Whether a value, a hero or a nested text did not read at all, and a stand-in or nothing took its place.</summary>
    public bool FoundUnreadable { get; init; }

    /// <summary>The heroes that the mended record holds.</summary>
    public int Heroes { get; init; }

    /// <summary>Whether a hero, or the whole list of them, did not read or is none of the table, and was left out.</summary>
    public bool LostHeroes { get; init; }

    /// <summary>The heroes kept of which a number was set anew, as is a piece of a hero that damage left.</summary>
    public int HeroesMended { get; init; }

    /// <summary>Whether anything of the heroes, their list or their older slots was damaged.</summary>
    public bool HeroesDamaged { get; init; }

    /// <summary>The heroes left out, as far as they can be counted.</summary>
    public int HeroesLost { get; init; }

    /// <summary>The items that the mended bag holds.</summary>
    public int Items { get; init; }

    /// <summary>The bag items left out, as far as they can be counted.</summary>
    public int ItemsLost { get; init; }

    /// <summary>The heroes that the mended decks hold, counted over all of them.</summary>
    public int DeckPlaces { get; init; }

    /// <summary>Whether a deck lost a hero, or did not read.</summary>
    public bool LostDeckPlaces { get; init; }

    /// <summary>
    /// The fields of which a value was missing or did not read, so that a stand-in took its place: the default, or for a
    /// list some of its entries. A hero whose number was set anew counts under the list of heroes.
    /// </summary>
    public IReadOnlySet<string> LostFields { get; init; } = FrozenSet<string>.Empty;

    /// <summary>Whether the mended record lacks anything that the stored text held, rather than only holding it within bounds.</summary>
    public bool CostAnything => FoundUnreadable || HeroesDamaged || ItemsLost > 0 || LostDeckPlaces || LostFields.Count > 0;
}
