/*
 * Builds one card for each pair in the table, with the stronger element on the left, the weaker on
 * the right and a sentence below.
 */
namespace FifteenBanners.Game.Core;

/// <summary>The row of help cards that shows which element beats which.</summary>
public sealed class TypeComment : Node
{
    /// <summary>
    /// Elements 1 to 3 form a ring, in which 2 beats 1, 3 beats 2 and 1 beats 3; 4 and 5 beat each
    /// other. The table feeds only these cards, so it has to be kept in step with the battle rules.
    /// </summary>
    private static readonly (int Strong, int Weak)[] Pairs = [(2, 1), (3, 2), (1, 3), (4, 5), (5, 4)];

    public TypeComment()
    {
        Grid cards = Add(new Grid(Pairs.Length, new Vector2(211, 130)));
        foreach ((int strong, int weak) in Pairs)
        {
            Panel card = cards.AddWell(0, 0, 204, 124);
            card.AddSprite($"type{strong}", -58, 28, 54);
            card.AddSprite("icon_arrow", 0, 28, 36).Rotation = -90;
            card.AddSprite($"type{weak}", 58, 28, 54);
            string comment = GetString("str_type_bonus", GetString($"str_type{strong}"), GetString($"str_type{weak}"));
            card.AddText(comment, 0, -30, 192, 52, TextStyle.Body with { Size = 19 });
        }
    }
}
