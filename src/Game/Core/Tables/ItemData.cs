namespace FifteenBanners.Game.Core;

/// <summary>One piece of equipment. Copies share the arrays, so none of them is ever changed in place.</summary>
public sealed class ItemData
{
    /// <summary>The row's number; 0 is the empty item.</summary>
    public int No;

    /// <summary>From 0 to 6. The texts count grades from 1.</summary>
    public int Grade;

    /// <summary>Name of the picture.</summary>
    public string ImgIdx = "";

    /// <summary>The <see cref="ItemStat"/> of each of the two values.</summary>
    public int[] Type = [0, 0];

    /// <summary>The one or two table values that the true values are rolled around.</summary>
    public int[] Value = [];

    /// <summary>Text keys that describe the two values.</summary>
    public string[] Comment = ["", ""];

    /// <summary>The family, which runs through all grades.</summary>
    public int ItemIdx;

    /// <summary>Upgrade level.</summary>
    public int Lv;
    public float[] TrueValue = [0, 0];

    internal ItemData ShallowCopy() => (ItemData)MemberwiseClone();
}
