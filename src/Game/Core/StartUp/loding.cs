namespace FifteenBanners.Game.Core;

/// <summary>Loads the tables and the record behind a splash picture, and asks for the language on the first run.</summary>
public sealed partial class loding : Node
{
    private const string LanguageChosen = "language_select";
    private const string LastSoundCopy = "last-sound";
    private const float ZoomFrom = 0.945f;
    private const float ZoomTo = 0.93f;
    private const float ZoomSpeed = 0.015f;

    protected override void OnCreate() => RandomImgSET();

    protected override void OnStart()
    {
        App.FrameRate = 60;
        HeroManager.Instance.LoadHeroXML();
        HeroManager.Instance.LoadEnemyXML();
        HeroManager.Instance.LoadBossXML();
        ItemManager.Instance.LoadItemXML();
        if (App.Preferences.GetFlag(LanguageChosen))
        {
            StartZoom();
            return;
        }

        App.Preferences.SetFlag(LanguageChosen, true);
        Add(Templates.Create<LanguageUI>("Prefab/Popup/LanguageUI")).m_Action = StartZoom;
    }

    private static void LoadData()
    {
        // While the player plays on from a mended record, the last sound one holds what the repair lost, and only it.
        App.Saves.KeepForGood(LastSoundCopy);
        Playerdata.Instance.Set_Data(RecordLoader.Load());
        Language_choice();
        Runtime.Current.SwitchScene(() => new MainScene());
    }

    private static void Language_choice()
    {
        if ((KEY)Playerdata.Record.Language is var language && Enum.IsDefined(language))
        {
            TextTable.Language = language.ToString();
        }
    }

    private void RandomImgSET() => ImgSet[Chance.Looks.Next(ImgSet.Length)].Active = true;

    private void StartZoom() => StartRoutine(C_ZoomIn(LoadData));

    private IEnumerator<Wait> C_ZoomIn(Action callback)
    {
        while (m_Camera.Size > ZoomTo)
        {
            m_Camera.Size -= Time.Delta * ZoomSpeed;
            yield return Wait.Frame;
        }

        callback();
    }
}
