namespace FifteenBanners.Game.Core;

/// <summary>The help page that shows which element beats which.</summary>
public sealed class TypeComment : Node
{
    private static readonly (int Strong, int Weak)[] Pairs = [(2, 1), (3, 2), (1, 3), (4, 5), (5, 4)];

    public TypeComment()
    {
        Grid rows = Add(new Grid(1, new Vector2(1048, 108)), 0, 240);
        foreach ((int strong, int weak) in Pairs)
        {
            Panel row = rows.AddWell(0, 0, 1048, 100);
            row.AddSprite($"type{strong}", -440, 0, 76);
            row.AddSprite("icon_arrow", -356, 0, 46).Rotation = -90;
            row.AddSprite($"type{weak}", -272, 0, 76);
            string comment = GetString("str_type_bonus", GetString($"str_type{strong}"), GetString($"str_type{weak}"));
            row.AddText(comment, 150, 0, 700, 80, TextStyle.Body with { Size = 26 }, TextAlign.Left);
        }
    }
}
