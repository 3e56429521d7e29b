namespace FifteenBanners.Game.Progression;

public sealed partial class BagPopup
{
    /// <summary>Whether the bag has a free place. When it has none, the player is told.</summary>
    public static bool RequireRoom()
    {
        if (ItemManager.IsBagFull)
        {
            Hub.Tell(GetString("str_bag_full"));
        }

        return !ItemManager.IsBagFull;
    }

    /// <summary>Whether there are so many pieces of a grade. When there are not, the player is told.</summary>
    public static bool RequirePieces(int grade, int count)
    {
        bool enough = Hub.GetItemPiece(grade) >= count;
        if (!enough)
        {
            TellNoIngredient();
        }

        return enough;
    }

    public static void TellNoIngredient() => Hub.Tell(GetString("str_no_ingredient"));

    /// <summary>Asks for the gems of something that takes a place in the bag.</summary>
    public static void PayForItem(int price, Action paid, Action? fail = null)
    {
        if (!RequireRoom())
        {
            return;
        }

        Hub.Ask(GetString("str_spend_dia"), yes: () =>
        {
            // A battle goes on behind the question, and its drop may have taken the last place.
            if (RequireRoom())
            {
                Hub.CheckDia(false, price, paid, fail);
            }
        });
    }
}
