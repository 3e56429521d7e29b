namespace FifteenBanners.Game.Core;

/// <summary>Base of the data managers: one of each for a run, made on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly System.Threading.Lock padlock_ = new();
    private static T? instance_;

    static Singleton() => Runtime.ResetOnNewRun(() => instance_ = null);

    public static T Instance
    {
        get
        {
            lock (padlock_)
            {
                return instance_ ??= new T();
            }
        }
    }
}
