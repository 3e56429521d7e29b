using SkiaSharp;

namespace FifteenBanners.Playtest;

/// <summary>The effects, projectiles, statuses and auras, each in a few frames.</summary>
public static class EffectSheets
{
    private const int Frames = 4;
    private const string BossPrefix = "fx_Boss";

    private static IEnumerable<string> Names => Art.Names.Where(name => name.StartsWith("fx_", StringComparison.Ordinal));

    [GallerySheet("effects")]
    public static Sheet Effects() =>
        Draw(new Sheet(4 * Frames, new Vector2(140, 170)), Names.Where(name => !name.StartsWith(BossPrefix, StringComparison.Ordinal)), 110);

    [GallerySheet("effects-bosses")]
    public static Sheet BossEffects() =>
        Draw(new Sheet(2 * Frames, new Vector2(280, 250)), Names.Where(name => name.StartsWith(BossPrefix, StringComparison.Ordinal)), 200);

    private static Sheet Draw(Sheet sheet, IEnumerable<string> names, float room)
    {
        foreach (string name in names)
        {
            Figure figure = Art.Load(name);
            Clip? clip = figure.Motion.Find(Doll.Idle);
            float[] times = [.. Enumerable.Range(1, Frames).Select(frame => (clip?.Length ?? 0) * frame / (Frames + 1))];
            SKRect reach = times.Select(time => figure.BoundsAt(clip, time)).Aggregate(SKRect.Union);
            foreach (float time in times)
            {
                var holder = new Node { Scale = new Vector2(Min(1, room * 1.2f / Max(reach.Width, reach.Height))) };
                holder.Add(new Doll(name) { HeldAt = time }, -reach.MidX, reach.MidY);
                sheet.Add(name["fx_".Length..], holder);
            }
        }

        return sheet;
    }
}
