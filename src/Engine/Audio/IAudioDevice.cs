namespace FifteenBanners.Engine;

/// <summary>Where sound comes out.</summary>
public interface IAudioDevice
{
    /// <summary>A new voice for the clip at a path such as "Sound/UI/click".</summary>
    IVoice CreateVoice(string clip, bool loops);
}
