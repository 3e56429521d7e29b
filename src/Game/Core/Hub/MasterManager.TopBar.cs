namespace FifteenBanners.Game.Core;

// The gold, gem and stage labels.
public sealed partial class MasterManager
{
    /// <summary>A full grey outline would smudge black letters.</summary>
    private const float HairlineWidth = 1.5f;

    private static readonly Color GreyOutline = new(80, 80, 80);

    private static readonly (Color Text, Color Outline)[] WorldColors =
    [
        (new(240, 90, 30), new(100, 20, 20)),
        (new(89, 195, 255), new(20, 30, 80)),
        (new(100, 190, 135), new(15, 40, 10)),
        (new(240, 230, 45), new(73, 60, 81)),
        (new(180, 70, 230), new(100, 15, 81)),
    ];

    /// <summary>The text of a gold amount. The coin beside it becomes an ingot when the text counts hundreds of millions.</summary>
    public static string GoldString(float money, Sprite goldImg)
    {
        goldImg.SpriteName = IsHuge(money) ? "gold2" : "gold";
        return Abridged(money);
    }

    public void Print_Gold()
    {
        m_LabelGold.Text = GoldString((float)Playerdata.Record.Gold, m_GoldImg);
        m_SleepMode.Print_Gold(m_LabelGold.Text, m_GoldImg.SpriteName);
    }

    public void Print_Dia() => m_LabelDia.Text = Playerdata.Record.Dia == 0 ? "0" : Grouped(Playerdata.Record.Dia);

    public void Print_Stage() => PrintHeading($"Stage{Playerdata.Record.Stage}", Color.White, GreyOutline);

    public void Print_PvCRound() =>
        PrintHeading($"Round {Playerdata.Record.PvCStage + 1}", new Color(255, 166, 98), m_LabelStage.OutlineColor);

    public void Print_INFKillCount(int killcount) => PrintHeading($"{killcount} Kill", Color.Black, GreyOutline);

    public void Print_WorldStage(int type) =>
        PrintHeading($"Stage{Playerdata.Record.WolrdStage[type]}", WorldColors[type].Text, WorldColors[type].Outline);

    private void PrintHeading(string text, Color color, Color outline)
    {
        (m_LabelStage.Text, m_LabelStage.Color, m_LabelStage.OutlineColor) = (text, color, outline);
        m_LabelStage.OutlineWidth = color == Color.Black ? HairlineWidth : null;
        m_SleepMode.Print_Stage(m_LabelStage);

        // The black kill count would be lost against the cave.
        _headingPlate.Active = color == Color.Black;
    }
}
