namespace FifteenBanners.Playtest;

/// <summary>How far the record that a monkey starts from has come.</summary>
public enum StartingRecord
{
    New,
    Middle,
    Capped,
}
