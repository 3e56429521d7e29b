namespace FifteenBanners.Game.Battle;

/// <summary>Gives its parent a random facing each time it is shown.</summary>
public sealed class SkillRotation : Node
{
    private const float MaxTilt = 60;

    protected override void OnEnable()
    {
        Parent?.Flipped = Chance.Looks.Next(2) == 1;
        Parent?.Rotation = float.Lerp(-MaxTilt, MaxTilt, Chance.Looks.NextSingle());
    }
}
