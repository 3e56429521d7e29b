namespace FifteenBanners.Game.Core;

/// <summary>One hero, enemy or boss: its table row, what it has gained, and its computed battle values.</summary>
public sealed class HeroData
{
    /// <summary>The row's number, which is its index in its table.</summary>
    public int No;
    public int Price;

    /// <summary>Text key of the name.</summary>
    public string Name = "";

    /// <summary>Name of the display template. Table rows have it; their copies do not.</summary>
    public string Path = "";
    public float Ap;
    public float Hp;

    /// <summary>Seconds between two attacks.</summary>
    public float AttSpeed;
    public float Range;

    /// <summary>Element: 1 fire, 2 water, 3 tree, 4 light, 5 dark; anything else is none.</summary>
    public int Type;
    public int Grade;
    public int Hcoin;
    public int Evolvetype;

    /// <summary>The hero numbers of the evolution tree. Shared between copies, and never changed.</summary>
    public int[] Set = [];

    /// <summary>Battle row: 1 front, 2 middle, 3 back.</summary>
    public int Position;
    public int NextNo;
    public float Armor;

    /// <summary>Armour penetration.</summary>
    public float Void;

    /// <summary>Dodge chance in percent.</summary>
    public float Miss;
    public float Resist;

    /// <summary>Text key of the skill's description.</summary>
    public string SkillText = "";

    public float TempArmor;
    public float TempMiss;
    public float TempResist;
    public float TempVoid;
    public float TempCriRate;
    public float TempCriAp;
    public float TempStun;

    public int StoreIdx;
    public Group HGroup;
    public float ImgSize = 1;
    public int Lv = 1;

    /// <summary>Unspent stat points.</summary>
    public int Point;
    public int P_Ap;
    public int P_Hp;
    public int P_Armor;
    public int P_Miss;
    public int P_Resist;
    public int P_Void;
    public int P_CriRate;
    public int P_CriAp;
    public int P_Blow;
    public int P_Stun;

    public int SpecialSkill;
    public int SpecialSkill2;

    /// <summary>The player's range setting, in tenths from -1 to 2.</summary>
    public int SaveRange;

    /// <summary>The two equipment slots. An empty slot holds item 0.</summary>
    public List<ItemData> Item = [];

    /// <summary>Gives a new record its two empty slots.</summary>
    public void Main()
    {
        if (Item.Count != 2)
        {
            Item = [new ItemData(), new ItemData()];
        }
    }

    internal HeroData ShallowCopy() => (HeroData)MemberwiseClone();
}
