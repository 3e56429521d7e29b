namespace FifteenBanners.Game.Tests;

/// <summary>The three ways in which a battle ends.</summary>
public enum Outcome
{
    Won,
    Lost,
    Left,
}
