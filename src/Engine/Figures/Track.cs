using System.Globalization;

namespace FifteenBanners.Engine;

/// <summary>
/// One value over time, written as "time:value" keys. The way to a key is eased at both ends, unless the key
/// ends in a letter: l linear, i speeding up, o slowing down, s a sudden step.
/// </summary>
internal sealed class Track
{
    private readonly (float Time, float Value, char Easing)[] _keys;

    public Track(string keys) =>
        _keys = Array.ConvertAll(keys.Split(' ', StringSplitOptions.RemoveEmptyEntries), key =>
        {
            string[] halves = key.TrimEnd('l', 'i', 'o', 's').Split(':');
            float time = float.Parse(halves[0], CultureInfo.InvariantCulture);
            return (time, float.Parse(halves[1], CultureInfo.InvariantCulture), key[^1]);
        });

    public float At(float time)
    {
        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[next == 0 ? 0 : ^1].Value;
        }

        (float fromTime, float from, _) = _keys[next - 1];
        (float toTime, float to, char easing) = _keys[next];
        float t = (time - fromTime) / (toTime - fromTime);
        return float.Lerp(from, to, easing switch
        {
            'l' => t,
            'i' => t * t,
            'o' => t * (2 - t),
            's' => 0,
            _ => t * t * (3 - (2 * t)),
        });
    }
}
