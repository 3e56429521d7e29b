namespace FifteenBanners.Engine;

/// <summary>A picture's pixels at one scale: at first an image of its own, later a place on an atlas page.</summary>
internal sealed class Raster : IDisposable
{
    private SKImage? _own;
    private AtlasPage? _page;

    public Raster(Picture picture, float scale)
    {
        // A clear pixel all round keeps the edges of a turned picture smooth.
        SKRect area = picture.IsFramed ? picture.Bounds : SKRect.Inflate(picture.Bounds, 1 / scale, 1 / scale);
        var info = new SKImageInfo((int)MathF.Ceiling(area.Width * scale), (int)MathF.Ceiling(area.Height * scale));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / area.Width, info.Height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        picture.Draw(surface.Canvas);
        _own = surface.Snapshot();
        Source = SKRect.Create(info.Width, info.Height);
        Destination = area;
    }

    public SKImage Image => _own ?? _page!.Image;

    public SKRect Source { get; private set; }

    /// <summary>Where the pixels lie in the picture's own units.</summary>
    public SKRect Destination { get; }

    public long LastUsed { get; set; }

    public bool IsOnPage => _page is not null;

    public bool TryMoveTo(AtlasPage page)
    {
        if (page.TryAdd(Image) is not { } place)
        {
            return false;
        }

        Dispose();
        (_page, Source) = (page, place);
        return true;
    }

    public void Dispose()
    {
        _own?.Dispose();
        _own = null;
    }
}
