/*
 * Gives each engine test a runtime with an empty scene and a temporary folder, which Dispose
 * deletes.
 */
namespace FifteenBanners.Engine.Tests;

/// <summary>A run with an empty scene.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Folder exists by the time the host is given
    /// it.
    /// </summary>
    protected EngineTest() => Runtime = new Runtime(new Host { DataFolder = Folder }, () => new Scene());

    protected string Folder { get; } = Directory.CreateTempSubdirectory().FullName;

    protected Runtime Runtime { get; }

    protected Node Ui => Runtime.Scene.Ui;

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.Frame();
        }
    }
}
