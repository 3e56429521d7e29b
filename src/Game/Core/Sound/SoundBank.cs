namespace FifteenBanners.Game.Core;

/// <summary>The numbered clips of one folder. A clip gains a voice only when all that it has are busy.</summary>
internal sealed class SoundBank(string folder)
{
    /// <summary>The most voices of one clip.</summary>
    private const int m_ClipCount = 3;

    private readonly Dictionary<int, List<IVoice>> _voices = [];

    /// <summary>A voice of the clip that is not playing, or null when it already sounds as often as it may.</summary>
    public IVoice? FreeVoice(int clip)
    {
        if (!_voices.TryGetValue(clip, out List<IVoice>? voices))
        {
            _voices[clip] = voices = [];
        }

        IVoice? free = voices.Find(static voice => !voice.IsPlaying);
        if (free is null && voices.Count < m_ClipCount)
        {
            voices.Add(free = SoundManager.LoadClip($"{folder}/{clip}"));
        }

        return free;
    }
}
