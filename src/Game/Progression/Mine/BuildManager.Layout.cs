/*
 * Builds the mine building's window once and keeps the nodes that Set_Mine fills. The card on the
 * left holds the picture, the name and the level lamps, and the three wells on the right hold the
 * effect, the mission and the purchase. Whatever depends on the level stays blank until Set_Mine
 * runs, which also calls Arrange to place the effect and mission lines.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class BuildManager
{
    private readonly Sprite _building;
    /// <summary>
    /// One lamp for each level, so the length follows the mission table.
    /// </summary>
    private readonly Sprite[] Mine_LvImg = new Sprite[MaxLevel];
    private readonly Label Mine_NameLV;
    private readonly Label _pace;
    private readonly Label Mine_Comment;
    private readonly Label Mine_Totalcnt;
    private readonly Label Mine_Mission;
    private readonly ProgressBar _progress;
    private readonly Label _progressText;
    private readonly PriceButton Mine_LabelDia;

    public BuildManager()
    {
        Order = Layer.Menu;
        Panel window = this.AddMenuWindow();
        window.AddLabel(GetString("str_mine_building"), 0, 234, 800, 48, TextStyle.Title);
        window.AddCloseButton(Btn_Close, 574, 234);

        Panel card = window.AddCard(-380, -32, 440, 454);
        _building = card.AddWell(0, 66, 408, 290, Theme.Peach).AddSprite("", 0, 0, 340, 270);
        Mine_NameLV = card.AddLabel("", 0, -112, 400, 44, TextStyle.Ink with { Size = 30 });
        for (int i = 0; i < Mine_LvImg.Length; i++)
        {
            // Subtracting 2 centres a row of five, from -128 to 128; another number of levels
            // needs another offset.
            Mine_LvImg[i] = card.AddSprite("icon_star", (i - 2) * 64, -174, 54);
        }

        Panel effect = window.AddWell(228, 125, 744, 140);
        _pace = effect.AddLabel("", 0, 26, 700, 38, TextStyle.Body with { Size = 24 }, TextAlign.Left);
        Mine_Comment = effect.AddLabel("", 0, -26, 700, 38, TextStyle.Body with { Size = 24, Color = Theme.Gold }, TextAlign.Left);

        Panel mission = window.AddWell(228, -52, 744, 190);
        Mine_Mission = mission.AddLabel("", 0, 56, 700, 38, TextStyle.Body with { Size = 24 }, TextAlign.Left);
        _progress = mission.AddGauge(-120, 8, 460, 38, Theme.Green);
        // A child of the gauge, so it moves along when Arrange shifts the gauge.
        _progressText = _progress.AddLabel("", 0, 0, 200, 32, TextStyle.Caption with { Size = 22 });
        mission.AddLabel(GetString("str_mine_total"), -250, -44, 200, 32, TextStyle.Faint with { Size = 20 }, TextAlign.Left);
        (_, Mine_Totalcnt) = mission.AddCounter("powder", 0, -44, 220);
        mission.AddButton(GetString("str_mine_build"), Btn_Mine, 242, -44, 220, 68, Theme.Green);

        Panel purchase = window.AddWell(228, -209, 744, 100);
        purchase.AddLabel(GetString("str_mine_build_now"), -120, 0, 460, 38, TextStyle.Body with { Size = 24 }, TextAlign.Left);
        Mine_LabelDia = purchase.AddPriceButton(GetString("str_mine_build"), Btn_MineDia, 242, 0, 220, 68);
    }

    /// <summary>With no level left to build, the mission's text is only a name for the full gauge, and stands beside it.</summary>
    private void Arrange(bool finished)
    {
        // Set_Mine empties Mine_Comment at the last level, so the pace line moves to the middle of
        // its well. These positions replace the constructor's at each Set_Mine, and a change of
        // layout has to be made here too.
        _pace.LocalPosition = new Vector3(0, finished ? 0 : 26, 0);
        Mine_Mission.LocalPosition = new Vector3(0, finished ? 46 : 58, 0);
        _progress.LocalPosition = finished ? new Vector3(66, 46, 0) : new Vector3(-120, 8, 0);
        // The finished gauge spans -220 to 352, which leaves the left 130 units for the name; the
        // unfinished one spans -350 to 110, clear of the build button.
        _progress.Size = _progress.Size with { X = finished ? 572 : 460 };
    }
}
