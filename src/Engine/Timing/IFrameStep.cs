namespace FifteenBanners.Engine;

/// <summary>A node that is called on every frame while it is active.</summary>
public interface IFrameStep
{
    void Step();
}
