namespace FifteenBanners.Game.Core;

// Gold, gems, hero coins and item pieces, and the paying of prices.
public sealed partial class MasterManager
{
    public const double MaxGold = 2e16;
    public const int MaxHeroCoin = 10_000;

    private const double GoldAfterOverdraft = 100_000;

    public void SetGold(float value)
    {
        double gold = Playerdata.Record.Gold + value;
        Playerdata.Record.Gold = gold < 0 ? GoldAfterOverdraft : Math.Min(gold, MaxGold);
        Print_Gold();
    }

    public void SetDia(int value)
    {
        Playerdata.Record.Dia += value;
        Print_Dia();
    }

    public void SetHeroCoin(int value)
    {
        Playerdata.Record.HeroCoin += value;
        if (Playerdata.Record.HeroCoin > MaxHeroCoin)
        {
            Playerdata.Record.HeroCoin = MaxHeroCoin;
            OpenMesaage(GetString("str_herocoin1000"));
        }
    }

    public void SetItemPiece(int grade, int value) => Pieces(grade) += value;

    public int GetItemPiece(int grade) => Pieces(grade);

    /// <summary>Pays a gold price, after a question when <paramref name="popup"/> is set. Its NO runs neither action.</summary>
    public void CheckGold(bool popup, float gold, Action sucsess, Action? fail = null)
    {
        if (popup)
        {
            Ask(GetString("str_spend_gold"), yes: () => CheckGold(false, gold, sucsess, fail));
        }
        else if (Playerdata.Record.Gold >= gold)
        {
            SetGold(-gold);
            sucsess();
        }
        else
        {
            Refuse("str_no_gold", fail);
        }
    }

    /// <summary>Pays a gem price, after a question when <paramref name="popup"/> is set. Its NO runs neither action.</summary>
    public void CheckDia(bool popup, int dia, Action sucsess, Action? fail = null)
    {
        if (popup)
        {
            Ask(GetString("str_spend_dia"), yes: () => CheckDia(false, dia, sucsess, fail));
        }
        else if (Playerdata.Record.Dia >= dia)
        {
            SetDia(-dia);
            sucsess();
        }
        else
        {
            Refuse("str_no_dia", fail);
        }
    }

    private static ref int Pieces(int grade) =>
        ref grade > 3 ? ref Playerdata.Record.ItemPiece2[grade - 4] : ref Playerdata.Record.ItemPiece[grade];

    private void Refuse(string key, Action? fail)
    {
        Tell(GetString(key));
        fail?.Invoke();
    }
}
