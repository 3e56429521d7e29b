namespace FifteenBanners.Desktop;

/// <summary>No window can be opened on this machine.</summary>
public sealed class NoDisplayException(string reason)
    : Exception($"Fifteen Banners needs a display with OpenGL, and found none ({reason}).");
