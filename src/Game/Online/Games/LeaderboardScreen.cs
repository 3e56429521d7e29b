/*
 * Reuses a fixed set of rows, made once in the constructor, for the page the server sends.
 * Becoming active is what starts a request: OnEnable clears the last page and hands Fill to Php,
 * which calls it when a reply arrives. The result of Fill tells Php whether the text was a list,
 * and false makes it report a failure.
 */
namespace FifteenBanners.Game.Online;

/// <summary>The games service's leaderboard: the first page of the server's top list.</summary>
[Template("Prefab/Popup/Leaderboard")]
public sealed class LeaderboardScreen : Node
{
    private readonly ScrollView _list;
    private readonly Label _nobody;
    private readonly List<(Panel Plate, RankingLine Line)> _rows = [];

    public LeaderboardScreen()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_leaderboard"), 580, 640, Btn_Close));
        _list = window.AddScrollGrid(0, -28, 528, 536, 1, RankingLine.Cell);
        _nobody = window.AddText("", 0, 0, 460, 120, TextStyle.Faint with { Size = 22 });
        while (_rows.Count < TopRanking.PageSize)
        {
            Panel plate = _list.Grid.AddPanel(0, 0, RankingLine.Width, RankingLine.Height, Theme.Cell, radius: 12);
            _rows.Add((plate, plate.Add(new RankingLine())));
        }
    }

    public void Btn_Close() => Active = false;

    protected override void OnEnable()
    {
        _rows.ForEach(row => row.Plate.Active = false);
        (_nobody.Text, _list.Offset) = ("", 0);
        Php._instance.Ranking(Fill, 0);
    }

    private bool Fill(string text)
    {
        if (RankingEntry.ReadList(text, _rows.Count) is not { } entries)
        {
            return false;
        }

        foreach ((int index, RankingEntry? entry) in entries.Index())
        {
            // A null entry leaves its row hidden but still uses up its rank: if the second of
            // three is null, ranks 1 and 3 appear.
            if (entry is not null)
            {
                _rows[index].Plate.Active = true;
                _rows[index].Line.Show(entry, index + 1);
            }
        }

        _nobody.Text = entries.Count == 0 ? GetString("str_leaderboard_empty", TopRanking.FirstStage) : "";
        return true;
    }
}
