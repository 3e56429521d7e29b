/*
 * Each music track and interface or mine sound holds one voice, so playing it again reuses that
 * voice, while battle effects draw on banks that can sound one clip several times at once. The
 * banks start empty and load their voices through LoadClip on demand. OnStart takes the volumes
 * from the record before it starts the music, and every sound goes through Restart, which sets the
 * volume before playing.
 */
namespace FifteenBanners.Game.Core;

/// <summary>Plays every sound: the music, the interface and mine sounds, and the five banks of battle effects.</summary>
public sealed class SoundManager : SingleNode<SoundManager>
{
    // This one clip is mixed quietly and played louder than the rest.
    private const int BoostedMagicClip = 17;
    /// <summary>
    /// Added to the effect volume rather than multiplied: at 0.5 the clip plays at 0.9, and at 1
    /// the sum is 1.4.
    /// </summary>
    private const float SoundVolSub = 0.4f;

    private readonly SoundBank m_Gun = new("Sound/Gun");
    private readonly SoundBank m_Magic = new("Sound/Magic");
    private readonly SoundBank m_Sword = new("Sound/Sword");
    private readonly SoundBank m_Hit = new("Sound/Hit");
    private readonly SoundBank m_Arrow = new("Sound/Arrow");
    private readonly IVoice m_BgmClip_normal = LoadClip("Sound/BGM/1", loops: true);
    private readonly IVoice m_BgmClip_boss = LoadClip("Sound/BGM/2", loops: true);
    private readonly IVoice m_BtnTab = LoadClip("Sound/UI/tab");
    private readonly IVoice m_BtnClose = LoadClip("Sound/UI/close");
    private readonly IVoice m_BtnClick = LoadClip("Sound/UI/click");
    private readonly IVoice m_MineClick = LoadClip("Sound/Mine/1");
    private readonly IVoice m_MineBG = LoadClip("Sound/Mine/2");
    private IVoice m_BGM;
    private float BGMVol = 0.2f;
    private float SoundVol = 0.2f;

    public SoundManager() => m_BGM = m_BgmClip_normal;

    /// <summary>Takes the volumes from the record. The music follows at once, effects from the next one played.</summary>
    public void SetVolum()
    {
        m_BGM.Volume = BGMVol = Playerdata.Record.m_Volum[0];
        SoundVol = Playerdata.Record.m_Volum[1];
    }

    public void Set_BGM(bool boss)
    {
        // Stops the old track while m_BGM still refers to it; after the swap it would loop on
        // under the new one.
        m_BGM.Stop();
        m_BGM = boss ? m_BgmClip_boss : m_BgmClip_normal;
        PlaySound_BGM();
    }

    public void PlaySound_Click() => Restart(m_BtnClick, SoundVol);

    public void PlaySound_Close() => Restart(m_BtnClose, SoundVol);

    public void PlaySound_Tab() => Restart(m_BtnTab, SoundVol);

    public void PlaySound_MineBg() => Restart(m_MineBG, SoundVol);

    public void PlaySound_MineClick() => Restart(m_MineClick, SoundVol);

    public void PlaySound_Gun(int n) => Play(m_Gun, n);

    public void PlaySound_Magic(int n) => Play(m_Magic, n, n == BoostedMagicClip ? SoundVolSub : 0);

    public void PlaySound_Sword(int n) => Play(m_Sword, n);

    public void PlaySound_Hit(int n) => Play(m_Hit, n);

    public void PlaySound_Arrow(int n) => Play(m_Arrow, n);

    /// <summary>One of the two bowstrings.</summary>
    public void PlaySound_Arrow() => PlaySound_Arrow(Chance.Looks.Next(2, 4));

    internal static IVoice LoadClip(string path, bool loops = false) => Runtime.Current.Host.Audio.CreateVoice(path, loops);

    protected override void OnStart()
    {
        SetVolum();
        PlaySound_BGM();
    }

    private static void Restart(IVoice voice, float volume)
    {
        voice.Volume = volume;
        voice.Play();
    }

    private void PlaySound_BGM() => Restart(m_BGM, BGMVol);

    private void Play(SoundBank bank, int clip, float boost = 0)
    {
        // The zero check silences the boosted clip too, which would otherwise still sound at 0.4.
        // When all three voices of a clip are busy, FreeVoice gives null and the new sound is
        // dropped.
        if (SoundVol != 0 && bank.FreeVoice(clip) is { } voice)
        {
            Restart(voice, SoundVol + boost);
        }
    }
}
