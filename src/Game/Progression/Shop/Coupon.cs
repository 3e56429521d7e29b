namespace FifteenBanners.Game.Progression;

/// <summary>The popup that redeems coupon codes, each once for a record.</summary>
[Template("Prefab/Popup/Coupon")]
public sealed class Coupon : Node
{
    /// <summary>The first code pays item boxes; all the others pay gems.</summary>
    private const int BoxEntry = 0;
    private const int BoxStage = 100;

    private readonly TextField m_CouponInput;

    public Coupon()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_coupon"), 720, 380, Btn_Close));
        window.AddSprite("icon_coupon", -264, 66, 88);
        window.AddText(GetString("str_coupon_hint"), 54, 66, 512, 76, TextStyle.Body, TextAlign.Left);
        m_CouponInput = window.AddTextField(Btn_Coupon_Input, 0, -22, 620);
        window.AddButton(GetString("str_coupon_redeem"), Btn_Coupon_Input, 0, -122, 260, 68, Theme.Green);
    }

    public void Btn_Coupon_Input() => m_CouponInput.ShowNotice(Redeem(m_CouponInput.Text));

    public void Btn_Close() => Active = false;

    /// <summary>The boxes or gems of an entry of the table.</summary>
    private static int Reward(int entry) => entry switch { BoxEntry => 5, 1 => 100, _ => 200 };

    /// <returns>The answer to the player.</returns>
    private static string Redeem(string code)
    {
        UserData record = Playerdata.Record;
        // Nothing typed is refused as a code already used: the stored list ends with a comma, and so with an empty code.
        if (code.Length == 0 || record.UsedCoupon2.Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(code))
        {
            return GetString("str_coupon_text_3");
        }

        int entry = Array.IndexOf(Settings.Current.Coupons, code);
        if (entry < 0)
        {
            return GetString("str_coupon_text_2");
        }

        if (entry != BoxEntry)
        {
            Hub.SetDia(Reward(entry));
        }
        else if (record.Stage >= BoxStage)
        {
            record.m_ItemBoxCount += Reward(entry);
            BagPopup._instance.Set_Grid();
        }
        else
        {
            return GetString("str_coupon_text_1");
        }

        record.UsedCoupon2 += code + ",";
        Playerdata.Instance.SaveUserData();
        return entry == BoxEntry ? GetString("str_coupon_text_0") : GetString("str_get_Gem", Reward(entry));
    }
}
