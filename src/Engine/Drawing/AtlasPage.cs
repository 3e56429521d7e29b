/*
 * Packs images left to right on horizontal shelves of one square surface. TryAdd finds or opens a
 * shelf, draws the image and returns its place, or null when no shelf suits and no new one fits
 * below. Each shelf rectangle holds only the free space left on it.
 */
namespace FifteenBanners.Engine;

/// <summary>One texture shared by many small rasters, packed in shelves, so that a crowd is drawn in few batches.</summary>
internal sealed class AtlasPage : IDisposable
{
    private const int Side = 1024;
    private const int Gap = 2;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Side, Side));
    private readonly List<SKRectI> _shelves = [];
    private SKImage? _image;

    public SKImage Image => _image ??= _surface.Snapshot();

    public SKRect? TryAdd(SKImage image)
    {
        // The height limit keeps low images from wasting tall shelves: an image 20 high accepts
        // shelves from 20 to 36.
        int index = _shelves.FindIndex(shelf =>
            shelf.Width >= image.Width && shelf.Height >= image.Height && shelf.Height <= (image.Height * 1.4f) + 8);
        if (index < 0)
        {
            int top = _shelves.Count == 0 ? 0 : _shelves[^1].Bottom + Gap;
            if (top + image.Height > Side)
            {
                return null;
            }

            index = _shelves.Count;
            _shelves.Add(new SKRectI(0, top, Side, Math.Min(Side, top + image.Height + 4)));
        }

        SKRectI free = _shelves[index];
        _shelves[index] = free with { Left = free.Left + image.Width + Gap };
        // The snapshot no longer matches the surface, so Image must be read again after an
        // addition.
        _image?.Dispose();
        _image = null;
        _surface.Canvas.DrawImage(image, free.Left, free.Top, SKSamplingOptions.Default);
        return SKRect.Create(free.Left, free.Top, image.Width, image.Height);
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface.Dispose();
    }
}
