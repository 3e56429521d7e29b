namespace FifteenBanners.Game.Core;

/// <summary>The main screen, on which the whole game is played.</summary>
public sealed class MainScene : Scene
{
    public MainScene()
    {
        Ui.Add(new SoundManager());
        Ui.Add(new UIManager());
        World.Add(new CameraShake(Camera));
        Ui.Add(new Online.Version());
        Ui.Add(new MasterManager(this));
        Ui.Add(new MyGames());
        Ui.Add(new Php());
        Ui.Add(new PhpWebTime());
        Ui.Add(new MyAds());
        World.Add(new EffectManager());
        World.Add(new CharObjManager());
        World.Add(new HeroCreator());
        World.Add(new BgManager());
        Ui.Add(new DJManager());
        Ui.Add(new InfinityManager());
        MasterManager._instance.m_Panel_Popup.Add(new TabManager());
    }
}
