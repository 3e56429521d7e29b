namespace FifteenBanners.Game.Core;

/// <summary>Plays every sound: the music, the interface and mine sounds, and the five banks of battle effects.</summary>
public sealed class SoundManager : SingleNode<SoundManager>
{
    private const int m_ClipCount = 3;

    // This one clip is mixed quietly and played louder than the rest.
    private const int BoostedMagicClip = 17;
    private const float SoundVolSub = 0.4f;

    private readonly IAudioDevice _device = Runtime.Current.Host.Audio;
    private readonly Dictionary<(string Bank, int Clip), List<IVoice>> _banks = [];
    private readonly IVoice m_BgmClip_normal;
    private readonly IVoice m_BgmClip_boss;
    private readonly IVoice m_BtnClick;
    private readonly IVoice m_BtnClose;
    private readonly IVoice m_BtnTab;
    private readonly IVoice m_MineClick;
    private readonly IVoice m_MineBG;
    private IVoice m_BGM;
    private float BGMVol = 0.2f;
    private float SoundVol = 0.2f;

    public SoundManager()
    {
        m_BGM = m_BgmClip_normal = _device.CreateVoice("Sound/BGM/1", loops: true);
        m_BgmClip_boss = _device.CreateVoice("Sound/BGM/2", loops: true);
        m_BtnTab = _device.CreateVoice("Sound/UI/tab", loops: false);
        m_BtnClose = _device.CreateVoice("Sound/UI/close", loops: false);
        m_BtnClick = _device.CreateVoice("Sound/UI/click", loops: false);
        m_MineClick = _device.CreateVoice("Sound/Mine/1", loops: false);
        m_MineBG = _device.CreateVoice("Sound/Mine/2", loops: false);
    }

    /// <summary>Takes the volumes from the record. The music follows at once, effects from the next one played.</summary>
    public void SetVolum()
    {
        m_BGM.Volume = BGMVol = Playerdata.Record.m_Volum[0];
        SoundVol = Playerdata.Record.m_Volum[1];
    }

    public void Set_BGM(bool boss)
    {
        m_BGM.Stop();
        m_BGM = boss ? m_BgmClip_boss : m_BgmClip_normal;
        PlaySound_BGM();
    }

    public void PlaySound_Click() => Restart(m_BtnClick, SoundVol);

    public void PlaySound_Close() => Restart(m_BtnClose, SoundVol);

    public void PlaySound_Tab() => Restart(m_BtnTab, SoundVol);

    public void PlaySound_MineBg() => Restart(m_MineBG, SoundVol);

    public void PlaySound_MineClick() => Restart(m_MineClick, SoundVol);

    public void PlaySound_Gun(int n) => Play("Sound/Gun/", n);

    public void PlaySound_Magic(int n) => Play("Sound/Magic/", n, n == BoostedMagicClip ? SoundVolSub : 0);

    public void PlaySound_Sword(int n) => Play("Sound/Sword/", n);

    public void PlaySound_Hit(int n) => Play("Sound/Hit/", n);

    public void PlaySound_Arrow(int n) => Play("Sound/Arrow/", n);

    /// <summary>One of the two bowstrings.</summary>
    public void PlaySound_Arrow() => PlaySound_Arrow(Chance.Looks.Next(2, 4));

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

    private void Play(string bank, int clip, float boost = 0)
    {
        if (SoundVol == 0)
        {
            return;
        }

        if (!_banks.TryGetValue((bank, clip), out List<IVoice>? voices))
        {
            _banks[(bank, clip)] = voices = [];
        }

        IVoice? free = voices.Find(static voice => !voice.IsPlaying);
        if (free is null && voices.Count < m_ClipCount)
        {
            voices.Add(free = _device.CreateVoice(bank + clip, loops: false));
        }

        if (free is not null)
        {
            Restart(free, SoundVol + boost);
        }
    }
}
