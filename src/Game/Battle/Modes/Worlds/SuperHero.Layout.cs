/*
 * Lays out the popup that exchanges stones for heroes: the hero grid with the terms below it, and
 * beside them a sheet for the picked hero with stones, copies and the buy button. Set_Grid_Shop
 * fills the grid later, and Print_Detail fills whatever depends on the pick.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class SuperHero
{
    private readonly Grid m_Grid;
    private readonly Panel _pickFrame;
    private readonly Sprite _veteransMark;
    private readonly Label _veterans;
    private readonly HeroSheet _sheet;
    private readonly Sprite _stone;
    private readonly Label _stones;
    private readonly Label _copies;
    private readonly PriceButton _buyButton;

    public SuperHero()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_superhero"), 1240, 650, Btn_Off));
        m_Grid = window.AddScrollGrid(-272, 73, 660, 318, HeroCell.Columns, HeroCell.Pitch).Grid;
        // One frame serves the whole grid; CallBack hands it to the picked cell.
        _pickFrame = this.AddSelection(HeroCell.Face.X, HeroCell.Face.Y);
        _pickFrame.Active = true;

        Panel terms = window.AddWell(-272, -194, 660, 192);
        terms.AddText(GetString("str_superhero_terms", StonesPerHero), 0, 32, 616, 104, TextStyle.Body, TextAlign.Left);
        _veteransMark = terms.AddSprite("", -288, -54, 42);
        _veterans = terms.AddLabel("", 28, -54, 560, 32, TextStyle.Body with { Color = Theme.Gold }, TextAlign.Left);

        _sheet = window.AddCard(337, -29, 530, 522).Add(new HeroSheet());
        _sheet.AddLabel(GetString("str_world_stones"), -190, -147, 124, 28, TextStyle.FaintInk, TextAlign.Left);
        (_stone, _stones) = _sheet.AddCounter("", -36, -147, 140);
        _copies = _sheet.AddLabel("", 152, -147, 200, 28, TextStyle.Ink, TextAlign.Right);
        _buyButton = _sheet.AddPriceButton(GetString("str_tab_recruit"), Btn_Buy, 0, -217, 504, 66);
        // The price is the same for each hero, so it is set once; Print_Detail changes only the
        // stone's picture and the button's colour.
        _buyButton.Price.Text = $"{StonesPerHero}";
    }
}
