/*
 * Draws each picture whose name starts with the prefix as a few still frames of its idle clip.
 * Names that go on with "Boss" get a sheet with larger cells, and Draw fills both.
 */
using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>The effects, projectiles, statuses and auras, each in a few frames.</summary>
public static class EffectSheets
{
    private const int Frames = 4;
    private const string Prefix = "fx_";

    [GallerySheet("effects")]
    public static Sheet Effects() => Draw(new Sheet(4 * Frames, new Vector2(140, 170)), room: 132, bosses: false);

    [GallerySheet("effects-bosses")]
    public static Sheet BossEffects() => Draw(new Sheet(2 * Frames, new Vector2(280, 250)), room: 240, bosses: true);

    private static Sheet Draw(Sheet sheet, float room, bool bosses)
    {
        foreach (string name in Art.Names.Where(name => Begins(name, Prefix) && Begins(name, $"{Prefix}Boss") == bosses))
        {
            Figure figure = Art.Load(name);
            Clip? clip = figure.Motion.Find(Doll.Idle);
            // The times lie inside the clip: a length of 1 gives 0.2, 0.4, 0.6 and 0.8. Without a
            // clip all are 0.
            float[] times = [.. Enumerable.Range(1, Frames).Select(frame => (clip?.Length ?? 0) * frame / (Frames + 1))];
            // One rectangle around all frames gives them the same scale and centre, so movement
            // between them stays visible.
            SKRect reach = times.Select(time => figure.BoundsAt(clip, time)).Aggregate(SKRect.Union);
            foreach (float time in times)
            {
                // Only shrinks: a reach of 264 in a room of 132 is halved, a smaller one keeps its
                // size.
                var holder = new Node { Scale = new Vector2(Min(1, room / Max(reach.Width, reach.Height))) };
                holder.Add(new Doll(name) { HeldAt = time }, -reach.MidX, reach.MidY);
                sheet.Add(name[Prefix.Length..], holder);
            }
        }

        return sheet;
    }

    private static bool Begins(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);
}
