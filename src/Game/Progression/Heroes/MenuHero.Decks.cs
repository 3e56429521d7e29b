namespace FifteenBanners.Game.Progression;

public sealed partial class MenuHero
{
    public const int DeckCount = 3;

    /// <summary>The decks. Each holds storage positions, in team order.</summary>
    private readonly List<int>[] m_HeroDecList = [[], [], []];

    private List<int> SelectedDeck => m_HeroDecList[Playerdata.Record.SelectDec];

    /// <summary>The selected deck's heroes: the stored records themselves, in a new list.</summary>
    public List<HeroData> HeroTeam() => SelectedDeck.ConvertAll(position => HeroManager.Get_HeroStore()[position]);

    public int Get_DecCount() => SelectedDeck.Count;

    /// <summary>Whether there is a team to fight with. When there is none, the player is told.</summary>
    public bool RequireTeam()
    {
        if (Get_DecCount() == 0)
        {
            Hub.Tell(GetString("str_team_count0"));
        }

        return Get_DecCount() > 0;
    }

    public void Add_Dec(int Storeidx)
    {
        SelectedDeck.Add(Storeidx);
        Set_Grid(true);
    }

    /// <param name="Storeidx">A position in the selected deck, not in the storage.</param>
    public void Out_Dec(int Storeidx)
    {
        SelectedDeck.RemoveAt(Storeidx);
        Set_Grid(false);
    }

    /// <summary>Removes a hero from the storage and from every deck. The heroes behind it move up.</summary>
    public void Out_HeroStore(int idx)
    {
        HeroManager.Get_HeroStore().RemoveAt(idx);
        ChangeDecks(deck => deck.Where(position => position != idx).Select(position => position > idx ? position - 1 : position));
    }

    public void Save_Dec() => Playerdata.Record.HeroDec = NestedLists.Write(m_HeroDecList);

    protected override void OnCreate() => Load_Dec();

    private void Load_Dec()
    {
        foreach ((int index, List<int> deck) in NestedLists.Read(Playerdata.Record.HeroDec).Take(DeckCount).Index())
        {
            m_HeroDecList[index] = deck;
        }
    }

    private void ChangeDecks(Func<List<int>, IEnumerable<int>> change)
    {
        for (int i = 0; i < DeckCount; i++)
        {
            m_HeroDecList[i] = [.. change(m_HeroDecList[i])];
        }
    }
}
