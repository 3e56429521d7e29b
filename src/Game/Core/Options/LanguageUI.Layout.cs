/*
 * Builds the chooser's window in the constructor: three language buttons whose handlers all end in
 * Common, and a close button that hides the popup and is switched off while m_Action is set.
 */
namespace FifteenBanners.Game.Core;

public sealed partial class LanguageUI
{
    private readonly PopupWindow _window;

    public LanguageUI()
    {
        Order = Layer.Popup;
        _window = Add(new PopupWindow(GetString("str_language_title"), 480, 380, Btn_X));
        _window.AddButton(GetString("str_language_korean"), Btn_Korea, 0, 62, 360, 72, Theme.Blue);
        _window.AddButton(GetString("str_language_english"), Btn_English, 0, -26, 360, 72, Theme.Blue);
        _window.AddButton(GetString("str_language_japanese"), Btn_Japanese, 0, -114, 360, 72, Theme.Blue);
    }
}
