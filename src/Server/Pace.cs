using System.Threading;

namespace FifteenBanners.Server;

/// <summary>Lets each key through once in an interval, and forgets those whose interval has passed.</summary>
internal sealed class Pace(TimeSpan interval, TimeProvider clock)
{
    private readonly Dictionary<string, DateTimeOffset> _next = [];
    private readonly Lock _gate = new();
    private DateTimeOffset _nextSweep;

    /// <summary>Tells whether the key may pass now, and if it may, holds it back for an interval.</summary>
    public bool Admits(string key)
    {
        DateTimeOffset now = clock.GetUtcNow();
        lock (_gate)
        {
            if (now >= _nextSweep)
            {
                foreach ((string passed, _) in _next.Where(entry => entry.Value <= now).ToList())
                {
                    _next.Remove(passed);
                }

                _nextSweep = now + interval;
            }

            if (_next.TryGetValue(key, out DateTimeOffset next) && now < next)
            {
                return false;
            }

            _next[key] = now + interval;
            return true;
        }
    }

    /// <summary>Lets the key pass again at once: what it was let through for was refused.</summary>
    public void GiveBack(string key)
    {
        lock (_gate)
        {
            _next.Remove(key);
        }
    }
}
