namespace FifteenBanners.Game.Ui;

/// <summary>The stacking order on the main screen, from back to front. Within a layer the last one opened is in front.</summary>
public static class Layer
{
    public const int MenuBar = 0;

    /// <summary>The home, battle and mine panels.</summary>
    public const int Panel = 1;

    /// <summary>What lies over a battle: the damage board, banners and countdowns.</summary>
    public const int Hud = 2;
    public const int TopBar = 3;
    public const int Tutorial = 4;

    /// <summary>Windows that leave the top bar and the menu bar in reach.</summary>
    public const int Menu = 5;

    /// <summary>Windows that block all that lies under them.</summary>
    public const int Popup = 6;
    public const int Sleep = 7;
    public const int Wait = 8;
    public const int MessageBox = 9;
    public const int Fade = 10;
    public const int Note = 11;
}
