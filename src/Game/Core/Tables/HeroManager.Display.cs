namespace FifteenBanners.Game.Core;

public sealed partial class HeroManager
{
    /// <summary>Writes a level. The number starts again at every 10,000, in a new colour.</summary>
    public static void Label_Color(int lv, Label label) =>
        (label.Text, label.Color) = lv switch
        {
            <= 10_000 => ($"Lv.{lv}", new Color(137, 195, 255)),
            <= 20_000 => ($"Lv.{lv - 10_000}", new Color(255, 40, 40)),
            _ => ($"Lv.{lv - 20_000}", new Color(255, 200, 5)),
        };

    public static void Set_TypeImg(int type, Sprite sprite) => sprite.SpriteName = $"type{type}";

    /// <summary>Shows the portrait of a table row, from the sprite's own atlas.</summary>
    public static void Set_CharImg(Sprite sprite, string ImgNo, float size) => (sprite.SpriteName, sprite.Scale) = (ImgNo, new Vector2(size));

    /// <summary>Shows a unit's portrait, from the sprite's own atlas.</summary>
    public static void Set_CharImg(Sprite sprite, HeroData unit) => Set_CharImg(sprite, unit.No.ToString(), unit.ImgSize);
}
