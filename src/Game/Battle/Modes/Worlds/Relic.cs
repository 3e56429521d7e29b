/*
 * Raises the selected relic by one level for 80 stones of its element. Set_Detail changes the
 * selection, and Btn_Click checks the stones and then the level cap before it raises the relic and
 * calls Spend_stone. The constructor sets _selected, on which all of this rests.
 */
namespace FifteenBanners.Game.Battle;

/// <summary>The popup in which stones raise the relics, which strengthen every hero of their element.</summary>
[Template("Prefab/Popup/Relic")]
public sealed partial class Relic : SingleNode<Relic>
{
    private const int StonesPerLevel = 80;

    private RelicCell _selected;

    /// <summary>
    /// Elements count from 1 and worlds from 0, so a relic of element 3 costs stones of world 2.
    /// </summary>
    private int World => _selected.m_Type - 1;

    /// <summary>Selects a relic.</summary>
    public void Set_Detail(RelicCell relic)
    {
        _selected = relic;
        relic.Add(m_Light);
        WorldMap.Set_StoneImg(_buyButton.Currency, _buyButton, relic.m_Type);
        m_Comment.Text = relic.Comment;
        HeroManager.Set_TypeImg(relic.m_Type, m_TypeIcon);
    }

    public void Btn_Click()
    {
        if (WorldMap.Get_StoneCount(World) < StonesPerLevel)
        {
            Hub.Tell(GetString("str_no_ingredient"));
        }
        else if (_selected.Level >= HeroManager.MaxRelicLv)
        {
            Hub.OpenMesaage(GetString("str_not_allow"));
        }
        else
        {
            _selected.Raise();
            Spend_stone();
        }
    }

    public void Btn_X() => Active = false;

    protected override void OnCreate() => Set_Detail(_selected);

    protected override void OnEnable() => Print_Lv();

    private void Print_Lv()
    {
        _cells.ForEach(cell => cell.PrintLevel());
        foreach ((int world, Label stones) in _stones.Index())
        {
            stones.Text = $"{WorldMap.Get_StoneCount(world)}";
        }
    }

    private void Spend_stone()
    {
        // The amount is added, hence the minus. Saving comes last, so that the new level and the
        // spent stones are written together.
        WorldMap._instance.Set_StoneType(World, -StonesPerLevel);
        Print_Lv();
        Playerdata.Instance.SaveUserData();
    }
}
