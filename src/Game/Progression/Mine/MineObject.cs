namespace FifteenBanners.Game.Progression;

/// <summary>The mine building on the home panel. A click on it opens its window.</summary>
[Template("Prefab/Obj/MineObj")]
public sealed class MineObject : Node
{
    private readonly Sprite m_MineObj;

    public MineObject()
    {
        m_MineObj = this.AddHotspot(Btn_Click, 0, 0, 216, 200).AddSprite("", 0, 0, 216, 200);
        m_MineObj.AlignBottom = true;
    }

    public void Set_Build_Mine(int lv) => m_MineObj.SpriteName = $"mine{lv}";

    public void Btn_Click() => TabManager._instance.Btn_Build();
}
