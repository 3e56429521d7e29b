using System.Xml.Linq;

namespace FifteenBanners.Game.Core;

/// <summary>The item table, the bag, and the rolls that make new items.</summary>
public sealed partial class ItemManager : Singleton<ItemManager>
{
    private const int FinalBoss = 11;

    /// <summary>Every row by its number. Entry 0 is the empty item.</summary>
    public readonly List<ItemData> m_AllGradeItemXmlList = [];

    private readonly BossDrop m_Bossdrop = new();

    public static List<ItemData> Bag => Playerdata.Instance.ItemDataList;

    public static bool IsBagFull => Bag.Count >= Playerdata.Record.ItemBagSpace;

    public static ItemData NItemData(ItemData origin) => origin.ShallowCopy();

    public static void Set_ItemList(List<ItemData> list) => Playerdata.Instance.ItemDataList = list;

    /// <summary>Puts an item in the bag, full or not.</summary>
    public static void Add_ItemList(ItemData item) => Bag.Add(item);

    public static void Delete_ItemList(int idx) => Bag.RemoveAt(idx);

    /// <summary>Rebuilds the bag from the record.</summary>
    public static void Parse_ItemData()
    {
        IEnumerable<string> texts = Playerdata.Record.string_ItemData.TakeWhile(text => text.Length > 0);
        Set_ItemList([.. texts.Select(ItemJson.Read).OfType<ItemData>()]);
    }

    public void LoadItemXML()
    {
        m_AllGradeItemXmlList.Add(new ItemData());
        foreach (XElement row in XMLParseManager.Parse("Item").Elements("item"))
        {
            int[] types = row.Wholes("type");
            string[] comments = row.Text("comment").Split(',');
            m_AllGradeItemXmlList.Add(new ItemData
            {
                No = row.Whole("no"),
                Grade = row.Whole("grade"),
                ImgIdx = row.Text("img"),
                ItemIdx = row.Whole("itemidx"),
                Type = [types[0], types.ElementAtOrDefault(1)],
                Comment = [comments[0], comments.ElementAtOrDefault(1) ?? ""],
                Value = row.Wholes("value"),
            });
        }
    }

    /// <summary>The table rows of a grade.</summary>
    public List<ItemData> Get_CGradeItemXmlList(int grade) => m_AllGradeItemXmlList.FindAll(row => row.No != 0 && row.Grade == grade);

    /// <summary>Rolls a new item of a grade into the bag.</summary>
    /// <param name="itemidx">The family; 0 for any.</param>
    public ItemData Get_RadomItem(int grade, int itemidx)
    {
        List<ItemData> rows = Get_CGradeItemXmlList(grade);
        ItemData item = NItemData(itemidx == 0 ? Chance.Pick(rows) : rows.Find(row => row.ItemIdx == itemidx) ?? rows[0]);
        item.TrueValue = [0, 0];
        foreach ((int index, int value) in item.Value.Index())
        {
            float spread = Spread(value);
            item.TrueValue[index] = Round(Chance.Range(value - spread, spread + value));
        }

        Add_ItemList(item);
        return item;
    }

    /// <summary>Rolls the drop of a beaten boss, from 0 to 11, into the bag.</summary>
    /// <returns>The item, or null when the bag was full.</returns>
    public ItemData? BossClearDropItem(int num)
    {
        if (IsBagFull)
        {
            Hub.Tell(GetString("str_bag_full"));
            return null;
        }

        int grade = Chance.Percent(m_Bossdrop.Rate1[num]) ? m_Bossdrop.Grade1[num] : m_Bossdrop.Grade2[num];
        if (num == FinalBoss)
        {
            Playerdata.Record.FinalBossKillCount++;
        }

        return Get_RadomItem(grade - 1, 0);
    }
}
