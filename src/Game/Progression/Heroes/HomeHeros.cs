namespace FifteenBanners.Game.Progression;

/// <summary>The selected team, standing about on the home panel.</summary>
public sealed class HomeHeros : SingleNode<HomeHeros>
{
    private const int Rows = 3;

    private readonly Showcase[] m_HerosImg = new Showcase[MenuHero.MaxSlots];

    public HomeHeros()
    {
        // The team fills the front row first, from its middle outwards; the rows behind stand in the gaps.
        int[] columns = [0, -1, 1, -2, 2];
        for (int i = 0; i < m_HerosImg.Length; i++)
        {
            (int row, int place) = Math.DivRem(i, columns.Length);
            var spot = new Showcase(new Vector2(150, 150), zoom: 1.15f - (0.06f * row)) { Order = Rows - row, Active = false };
            m_HerosImg[i] = Add(spot, -30 + (columns[place] * 140) + (row % 2 * 70), -170 + (row * 78));
        }
    }

    public void SetHomeHeros()
    {
        List<HeroData> team = MenuHero._instance.HeroTeam();
        foreach ((int i, Showcase spot) in m_HerosImg.Index())
        {
            spot.Active = i < team.Count;
            if (spot.Active)
            {
                spot.Show(UnitCatalog.Hero(team[i].No).Look, team[i].ImgSize);
            }
        }
    }

    protected override void OnStart() => SetHomeHeros();
}
