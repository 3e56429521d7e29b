namespace FifteenBanners.Game.Core;

/// <summary>The language chooser. On the main screen a change is saved and takes effect at the next start.</summary>
[Template("Prefab/Popup/LanguageUI")]
public sealed partial class LanguageUI : Node
{
    /// <summary>What goes on after the choice of the first start. That choice cannot be closed unanswered.</summary>
    public Action? m_Action
    {
        get;
        set => (field, _window.CloseButton!.Active) = (value, value is null);
    }

    public void Btn_Korea() => Common(KEY.Korean);

    public void Btn_English() => Common(KEY.English);

    public void Btn_Japanese() => Common(KEY.Japanese);

    public void Btn_X() => Active = false;

    private static void SaveAndQuit(KEY language)
    {
        int old = Playerdata.Record.Language;
        Playerdata.Record.Language = (int)language;
        if (Playerdata.Instance.SaveUserData())
        {
            Hub.QuitDelay();
        }
        else
        {
            Playerdata.Record.Language = old;
        }
    }

    private void Common(KEY language)
    {
        if (m_Action is not { } goOn)
        {
            Hub.Ask(GetString("str_Language_select"), yes: () => SaveAndQuit(language), no: Btn_X);
            return;
        }

        // Kept at once, so that the choice holds over a damaged record found next, as the language of a save does.
        Playerdata.Record.Language = (int)language;
        Playerdata.Instance.KeepLanguage();
        Active = false;
        goOn();
        m_Action = null;
    }
}
