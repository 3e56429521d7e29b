/*
 * Draws a fixed load of sprites and labels straight onto a Skia canvas, as a yardstick for the
 * battle's drawing. The background and the atlas are painted once, when the scene is made, so Draw
 * pays only for putting them on the canvas. The frame number does nothing but turn the sprites.
 */
using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>The least that a battle could cost: a background, 360 sprites from one atlas and 30 labels, in bare Skia.</summary>
internal sealed class FloorScene : IDisposable
{
    private const int Sprites = 360;
    private const int Labels = 30;
    private const int Side = 48;
    private const int AtlasColumns = 16;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKImage _background =
        Paint(Viewport.Default.Width, Viewport.Default.Height, (canvas, _) => canvas.Clear(SKColors.SeaGreen));
    private readonly SKFont _font = new(SKTypeface.Default, 24);
    private readonly SKPaint _ink = new() { Color = SKColors.White, IsAntialias = true };
    private readonly SKImage _atlas = Paint(AtlasColumns * Side, Side, (canvas, paint) =>
    {
        for (int i = 0; i < AtlasColumns; i++)
        {
            paint.Color = SKColor.FromHsv(i * 20, 70, 90);
            // A radius of 22 in a cell of 48 leaves a clear edge of 2 pixels, which keeps linear
            // sampling from picking up the neighbouring circle.
            canvas.DrawCircle((i + 0.5f) * Side, Side / 2, (Side / 2) - 2, paint);
        }
    });

    public void Draw(SKCanvas canvas, int frame)
    {
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(_background, 0, 0, Smooth);
        for (int i = 0; i < Sprites; i++)
        {
            // The remainders scatter the sprites without chance, the same in each frame: sprite 40
            // lands at x = 60 + 1480 % 1160 = 380 and y = 200 + 2120 % 340 = 280.
            var place = SKMatrix.CreateTranslation(60 + (i * 37 % 1160), 200 + (i * 53 % 340));
            // PreConcat turns the sprite about its own corner first and moves it afterwards.
            canvas.SetMatrix(place.PreConcat(SKMatrix.CreateRotationDegrees(i + frame)));
            canvas.DrawImage(_atlas, SKRect.Create(i % AtlasColumns * Side, 0, Side, Side), SKRect.Create(Side, Side), Smooth);
        }

        // Without this the labels would be turned and moved like the last sprite.
        canvas.ResetMatrix();
        for (int i = 0; i < Labels; i++)
        {
            // Ten labels to a row by whole division: label 23 stands at x = 395, y = 120.
            canvas.DrawText("1,284,500", 20 + (i % 10 * 125), 40 + (i / 10 * 40), SKTextAlign.Left, _font, _ink);
        }
    }

    public void Dispose()
    {
        _background.Dispose();
        _atlas.Dispose();
        _font.Dispose();
        _ink.Dispose();
    }

    private static SKImage Paint(int width, int height, Action<SKCanvas, SKPaint> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var paint = new SKPaint { IsAntialias = true };
        draw(surface.Canvas, paint);
        // The snapshot outlives the surface, and the caller must dispose it.
        return surface.Snapshot();
    }
}
