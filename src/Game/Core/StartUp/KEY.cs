namespace FifteenBanners.Game.Core;

/// <summary>The languages, named as the text table's columns and numbered as the record stores them.</summary>
public enum KEY
{
    Korean,
    English,
    Japanese,
}
