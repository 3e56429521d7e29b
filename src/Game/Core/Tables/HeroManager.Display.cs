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

    public static HeroCell Get_HeroCell() => Templates.Create<HeroCell>("Prefab/Cell/HeroCell");

    /// <summary>A hero's element, grade and battle row in words.</summary>
    public static string Traits(HeroData hero) =>
        GetString("str_hero_traits", GetString($"str_type{hero.Type}"), hero.Grade, GetString($"str_position{hero.Position}"));

    /// <summary>A unit's range with the player's setting, counted in tenths.</summary>
    public static string RangeText(HeroData unit) => PrintFloat((unit.Range * 10) + unit.SaveRange);

    /// <summary>The picture of a special skill of slot 1 or 2; none for skill 0.</summary>
    public static string SpecialSkillIcon(int slot, int skill) =>
        skill is < 1 or > 5 ? "" : slot == 1 ? $"sps{skill}" : $"sps2_{skill}";

    public static void Set_TypeImg(int type, Sprite sprite) => sprite.SpriteName = type is >= 1 and <= 5 ? $"type{type}" : "";

    /// <summary>Shows the portrait of a table row, from the sprite's own atlas.</summary>
    public static void Set_CharImg(Sprite sprite, string ImgNo, float size) =>
        (sprite.SpriteName, sprite.Scale) = (ImgNo, new Vector2(size));

    /// <summary>Shows a unit's portrait, from the sprite's own atlas.</summary>
    public static void Set_CharImg(Sprite sprite, HeroData unit) => Set_CharImg(sprite, unit.No.ToString(), unit.ImgSize);
}
