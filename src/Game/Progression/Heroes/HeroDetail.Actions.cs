/*
 * Handles the card's buttons for joining or leaving the team, dismissal, growth and equipment,
 * using the hero and list position that Set_Detail stored. Joining, leaving and dismissing end in
 * AfterTeamChange, which covers the card, because the stored position may no longer fit the
 * changed list.
 */
namespace FifteenBanners.Game.Progression;

public sealed partial class HeroDetail
{
    public void Btn_Add()
    {
        if (MenuHero._instance.Get_DecCount() >= Playerdata.Record.Slot)
        {
            Hub.Tell(GetString("str_no_slot"));
            return;
        }

        // For a stored hero this is the cell's JoinTeam, which does the adding; the method itself
        // only makes sure that a slot is free.
        m_Callback?.Invoke();
        AfterTeamChange();
    }

    public void Btn_Out() => Hub.Ask(GetString("str_team_to_bag"), yes: LeaveTeam);

    public void Btn_Delete() => Hub.Ask(GetString("str_hero_delete"), yes: () => Hub.Ask(GetString("str_real_delete"), yes: Dismiss));

    public void Btn_Evolution()
    {
        Hub.OnEvolve();
        EvolveManager._instance.Open_Evolve(m_MenuHerodata);
    }

    public void Btn_Item1() => OpenItemSlot(0);

    public void Btn_Item2() => OpenItemSlot(1);

    private void LeaveTeam()
    {
        MenuHero._instance.Out_Dec(m_HeroListIdx);
        AfterTeamChange();
    }

    private void Dismiss()
    {
        MenuHero._instance.Out_HeroStore(m_HeroListIdx);
        MenuHero._instance.Set_Grid_Store(false);
        AfterTeamChange();
    }

    private void AfterTeamChange()
    {
        LockDetatil(true);
        HomeHeros._instance.SetHomeHeros();
    }

    private void OpenItemSlot(int slot)
    {
        if (m_LockItemClick)
        {
            return;
        }

        ItemData item = m_MenuHerodata.Item[slot];
        // Number 0 marks a slot with nothing in it, so the bag opens to fill it; otherwise the
        // details of the worn item open.
        if (item.No == 0)
        {
            BagPopup._instance.OpenBag(slot, m_HeroListIdx);
        }
        else
        {
            ItemDetail._instance.Set_Popup(slot, item, m_HeroListIdx, have: true, callback: null, m_MenuHerodata);
        }
    }
}
