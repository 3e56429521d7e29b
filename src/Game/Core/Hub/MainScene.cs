namespace FifteenBanners.Game.Core;

/// <summary>The main screen, on which the whole game is played.</summary>
public sealed class MainScene : Scene
{
    // A node may use those made before it, and they start in this order: the version is in the record before the hub saves it.
    public MainScene()
    {
        Ui.Add(new SoundManager());
        Ui.Add(new UIManager());
        Ui.Add(new Online.Version());
        MasterManager hub = Ui.Add(new MasterManager(this));

        Ui.Add(new MyGames());
        Ui.Add(new Php());
        Ui.Add(new PhpWebTime());
        Ui.Add(new MyAds());

        World.Add(new CameraShake(Camera));
        World.Add(new BgManager());
        World.Add(new EffectManager());
        World.Add(new CharObjManager());
        World.Add(new HeroCreator());
        Ui.Add(new DJManager());
        Ui.Add(new InfinityManager());

        Hub.m_Panel_Popup.Add(new TabManager());
    }
}
