/*
 * Builds the world map: five landmarks that lead into the worlds, a purse with a row for each kind
 * of stone, and buttons for the relic and hero popups. Print_DJStage and Print_StoneCnt later go
 * through the lists filled here by index, so a place in a list is the number of its world.
 */
namespace FifteenBanners.Game.Battle;

public sealed partial class WorldMap
{
    private readonly List<Label> m_Label_Stage = [];
    private readonly List<Label> m_StoneCnt = [];
    private readonly List<Sprite> _locks = [];
    private readonly Label _hint;

    public WorldMap()
    {
        Order = Layer.Popup;
        PopupWindow window = Add(new PopupWindow(GetString("str_world_title"), 1160, 650, Btn_X));
        Sprite map = window.AddSprite("worldmap", -180, -4, 760, 500);
        // The order of these calls numbers the worlds, and it must match the numbers that DJ_Frie
        // to DJ_Dark pass to Common.
        AddWorld(map, DJ_Frie, -240, 110);
        AddWorld(map, DJ_Water, 240, 110);
        AddWorld(map, DJ_Tree, -240, -120);
        AddWorld(map, DJ_Light, 0, 0);
        AddWorld(map, DJ_Dark, 240, -120);
        _hint = window.AddText("", 0, -288, 1110, 54, TextStyle.Body with { Size = 21 });

        Panel purse = window.AddWell(388, 82, 340, 328);
        purse.AddLabel(GetString("str_world_stones"), 0, 138, 300, 32, TextStyle.Caption);
        for (int world = 0; world < Worlds; world++)
        {
            // Rows go down in steps of 54, from 88 for world 0 to -128 for world 4.
            Node row = purse.Add(new Node(), 0, 88 - (world * 54));
            row.AddSprite(StonePicture(world), -134, 0, 46);
            row.AddLabel(GetString($"str_stone_type{world + 1}"), -26, 0, 150, 30, TextStyle.Body, TextAlign.Left);
            m_StoneCnt.Add(row.AddLabel("", 102, 0, 100, 32, TextStyle.Caption, TextAlign.Right));
        }

        window.AddButton(GetString("str_relic"), Btn_Relic, 388, -132, 340, 74, Theme.Blue, icon: "relic_ap0");
        window.AddButton(GetString("str_superhero"), Btn_SuperHero, 388, -217, 340, 74, Theme.Blue, icon: "icon_star");
    }

    private void AddWorld(Node map, Action enter, float x, float y)
    {
        // Read before this call adds its own label, so the first world gets 0 and the fifth 4.
        // Each call must add one label and one lock to keep the lists in step.
        int world = m_Label_Stage.Count;
        Button landmark = map.AddHotspot(enter, x, y, 190, 200);
        landmark.AddSprite($"world{world}", 0, 26, 150);
        _locks.Add(landmark.AddSprite("icon_lock", 0, 14, 54));

        Panel sign = landmark.AddPanel(0, -72, 186, 58, Theme.Window, radius: 14);
        // Landmark pictures count from 0, element pictures and names from 1: the third world uses
        // world2, type3 and str_world3.
        sign.AddSprite($"type{world + 1}", -68, 0, 36);
        sign.AddLabel(GetString($"str_world{world + 1}"), 18, 12, 134, 26, TextStyle.Caption with { Size = 19 });
        m_Label_Stage.Add(sign.AddLabel("", 18, -12, 134, 24, TextStyle.Body with { Size = 18, Color = Theme.Gold }));
    }
}
