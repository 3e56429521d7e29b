namespace FifteenBanners.Engine;

/// <summary>Rasterises each picture on first use, at the size it is shown at, and keeps it.</summary>
internal sealed class RasterCache : IDisposable
{
    private const int LargestPacked = 256;
    private const int MostPages = 10;
    private const int FramesBetweenSweeps = 300;

    private readonly Dictionary<(Picture Picture, float Scale), Raster> _rasters = [];
    private readonly List<Raster> _unpacked = [];
    private readonly List<AtlasPage> _pages = [];
    private float _screenScale;
    private long _frame;

    public Raster Get(Picture picture, float pixelScale)
    {
        // Scales are rounded up in steps, so that a picture that pulses or zooms is not rasterised on every frame.
        float steps = pixelScale < 0.5f ? 16 : pixelScale < 2 ? 8 : 2;
        float scale = Math.Clamp(MathF.Ceiling((pixelScale * steps) - 0.01f), 1, 8 * steps) / steps;
        if (!_rasters.TryGetValue((picture, scale), out Raster? raster))
        {
            _rasters[(picture, scale)] = raster = new Raster(picture, scale);
            if (Math.Max(raster.Source.Width, raster.Source.Height) <= LargestPacked)
            {
                _unpacked.Add(raster);
            }
        }

        raster.LastUsed = _frame;
        return raster;
    }

    /// <summary>Pages change only here, between frames: every change means sending the page to the graphics card again.</summary>
    public void BeginFrame(float screenScale)
    {
        if (screenScale != _screenScale || _pages.Count > MostPages)
        {
            _screenScale = screenScale;
            Dispose();
        }

        foreach (Raster raster in _unpacked)
        {
            if (_pages.Count == 0 || !raster.TryMoveTo(_pages[^1]))
            {
                _pages.Add(new AtlasPage());
                raster.TryMoveTo(_pages[^1]);
            }
        }

        _unpacked.Clear();
        if (++_frame % FramesBetweenSweeps == 0)
        {
            DropUnusedLargeRasters();
        }
    }

    public void Dispose()
    {
        foreach (Raster raster in _rasters.Values)
        {
            raster.Dispose();
        }

        _pages.ForEach(page => page.Dispose());
        _pages.Clear();
        _rasters.Clear();
        _unpacked.Clear();
    }

    private void DropUnusedLargeRasters()
    {
        foreach (((Picture, float) key, Raster raster) in _rasters)
        {
            if (!raster.IsOnPage && _frame - raster.LastUsed > FramesBetweenSweeps)
            {
                raster.Dispose();
                _rasters.Remove(key);
            }
        }
    }
}
