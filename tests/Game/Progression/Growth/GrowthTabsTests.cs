/*
 * Works through the tabs of the evolve window: stat points, special skills and attack range. Each
 * test opens the window with Grow from EvolutionTests, taps a tab and then its buttons, and
 * compares the hero in storage with the labels on screen. Tab, slot and skill have to be tapped in
 * that order, since a button can be tapped only while it shows. Caps, level thresholds and the
 * state left by an earlier visit are the main edge cases.
 */
using static FifteenBanners.Game.Tests.EvolutionTests;
using static FifteenBanners.Game.Tests.HeroWindow;

namespace FifteenBanners.Game.Tests;

public class GrowthTabsTests
{
    [Theory]
    [InlineData("Btn_Ap", "p_ap", 111, "+222%")]
    [InlineData("Btn_Hp", "p_hp", 111, "+222%")]
    [InlineData("Btn_CriAp", "p_criap", 111, "+777%")]
    [InlineData("Btn_Armor", "p_armor", 50, "+50%")]
    [InlineData("Btn_Miss", "p_miss", 10, "+10%")]
    [InlineData("Btn_Resist", "p_resist", 20, "+80%")]
    [InlineData("Btn_Void", "p_void", 80, "+80%")]
    [InlineData("Btn_CriRate", "p_crirate", 100, "+50%")]
    public void Points_go_to_the_selected_stat_and_those_over_its_cap_come_back(string stat, string savedAs, int taken, string effect)
    {
        // With 111 points, one single step and eleven steps of ten spend everything if no cap gets
        // in the way.
        HeroData hero = Records.Hero();
        hero.Point = 111;
        using PreparedGame game = Grow(Records.With(hero));
        game.Tap("EvolveManager.Btn_Stat");
        game.Tap($"EvolveManager.{stat}");

        game.Tap("EvolveManager.Btn_LvUp");
        // Stops at the first message, which is the cap's. Armor goes 1, 11, 21, 31, 41 and then
        // 51, of which one point comes back, leaving 50 taken and 61 in hand.
        for (int i = 0; i < 11 && game.Message is null; i++)
        {
            game.Tap("EvolveManager.Btn_10LvUp");
        }

        // Reads the value by its saved key, which ties each button to the field it must raise.
        Assert.Equal(taken, (int)HeroJson.Write(Storage[0])[savedAs]!);
        Assert.Equal(taken < 111 ? GetString("str_lv_limit") : null, game.Message);
        Assert.Contains($"Stat Point : {111 - taken}", game.Texts);
        string[] tile = [.. game.Find($"EvolveManager.{stat}")!.FindActive<Label>().Select(label => label.Text)];
        Assert.Contains(effect, tile);
        Assert.Contains($"+{taken}", tile);
    }

    [Fact]
    public void A_reset_returns_every_point_for_a_ticket_and_saves()
    {
        using PreparedGame game = Grow(Records.With(Veteran(92)).And(record => record.m_ResetTicket = 1));
        game.Tap("EvolveManager.Btn_Stat");
        game.Tap("EvolveManager.Btn_10LvUp");
        // Of the veteran's 11 points one is left, too few for a step of ten.
        game.AssertRefused(GetString("str_no_point"), "EvolveManager.Btn_10LvUp");

        game.Confirm("EvolveManager.Btn_ResetPoint");

        HeroData stored = HeroManager.JsonToHeroData(game.Stored.string_HeroStore)[0];
        // The 55 points spent earlier, the 10 just spent and the 1 left make 66.
        Assert.Equal((66, 0), (stored.Point, game.Stored.m_ResetTicket));
        // Goes by the key prefix, so a stat saved under a new p_ key is checked too.
        Assert.All(
            HeroJson.Write(stored).Where(field => field.Key.StartsWith("p_", StringComparison.Ordinal)),
            field => Assert.Equal(0, (int)field.Value!));
        game.AssertRefused(GetString("str_no_ticket"), "EvolveManager.Btn_ResetPoint");
    }

    [Fact]
    public void Penetration_over_the_cap_is_given_back_on_opening()
    {
        HeroData hero = Records.Hero();
        hero.P_Void = 93;
        using PreparedGame game = Grow(Records.With(hero));

        // The cap is 80, so 13 of the 93 points return to the hero as soon as the window opens.
        Assert.Equal((80, 13), (Storage[0].P_Void, Storage[0].Point));
        Assert.Equal(GetString("str_void_refund"), game.Message);
    }

    [Theory]
    [InlineData(499, 1, "Btn_Skill3", "2%", 0, 0, 0)]
    [InlineData(500, 1, "Btn_Skill1", "20%", 1, 1, 0)]
    [InlineData(1499, 1, "Btn_Skill2", "4%", 1, 2, 0)]
    [InlineData(1500, 1, "Btn_Skill4", "100%", 2, 4, 0)]
    [InlineData(3999, 2, "Btn_SpsGrade2_5", "20%", 0, 0, 0)]
    [InlineData(4000, 2, "Btn_SpsGrade2_1", "500%", 1, 0, 1)]
    [InlineData(7000, 2, "Btn_SpsGrade2_3", "20%", 4, 0, 3)]
    public void A_special_skill_is_explained_at_the_heros_tier_and_learnt_from_its_level(
        int level, int slot, string skill, string value, int tiers, int first, int second)
    {
        using PreparedGame game = Grow(Records.With(Records.Hero(level: level)));
        game.Tap("EvolveManager.Btn_Special");
        game.Tap($"EvolveManager.Btn_SpecialGrade{slot}");

        game.Tap($"EvolveManager.{skill}");
        // The value is shown even at level 499 or 3999, where nothing can be learnt yet.
        Assert.Contains(game.Labels, label => label.Text.Contains($"[22dd22]{value}[-]"));
        // The number of yellow labels is the count of tiers reached: level 499 gives none, 500 one
        // and 1500 two.
        Assert.Equal(tiers, EvolveManager._instance.FindActive<Label>().Count(label => label.Color == Theme.Yellow));

        game.Tap(slot == 1 ? "EvolveManager.Btn_Skill_systemOn" : "EvolveManager.Btn_Skill2_systemOn");
        // Only the chosen slot changes; below its first level both stay 0.
        Assert.Equal((first, second), (Storage[0].SpecialSkill, Storage[0].SpecialSkill2));
        Assert.Equal(GetString(tiers == 0 ? "str_low_lv" : "str_sps_systemon"), game.Message);
    }

    [Theory]
    [InlineData(1, 600, "Btn_Skill_systemOn", "Btn_Skill5")]
    [InlineData(2, 4000, "Btn_Skill2_systemOn", "Btn_SpsGrade2_5")]
    public void Learn_keeps_the_learnt_skill_until_one_is_tapped_in_this_visit(int slot, int level, string learn, string skill)
    {
        HeroData hero = Records.Hero(level: level);
        (hero.SpecialSkill, hero.SpecialSkill2) = (3, 3);
        using PreparedGame game = Grow(Records.With(hero));
        game.Tap("EvolveManager.Btn_Special");
        game.Tap($"EvolveManager.Btn_SpecialGrade{slot}");
        game.Tap($"EvolveManager.{learn}");
        // With no skill tapped yet, the learn button must do nothing, or it would overwrite skill
        // 3.
        Assert.Equal((3, 3, null), (Storage[0].SpecialSkill, Storage[0].SpecialSkill2, game.Message));

        game.Tap($"EvolveManager.{skill}");
        game.Tap("EvolveManager.Exit_Evolve");
        game.Tap("HeroDetail.Btn_Evolution");
        // No tab is tapped after reopening, so the window has to come back on the same tab and
        // slot, yet without the skill picked before.
        game.Tap($"EvolveManager.{learn}");
        Assert.Equal((3, 3, null), (Storage[0].SpecialSkill, Storage[0].SpecialSkill2, game.Message));
        Assert.False(game.Find($"EvolveManager.{learn}")!.Enabled);

        game.Tap($"EvolveManager.{skill}");
        game.Tap($"EvolveManager.{learn}");
        Assert.Equal(5, slot == 1 ? Storage[0].SpecialSkill : Storage[0].SpecialSkill2);
        Assert.Equal(GetString("str_sps_systemon"), game.Message);
    }

    [Theory]
    [InlineData("Btn_UpRange", 2)]
    [InlineData("Btn_DownRange", -1)]
    public void The_range_stops_at_its_ends_and_reaches_the_detail(string button, int setting)
    {
        using PreparedGame game = Grow(Records.With(Records.Hero()));
        game.Tap("EvolveManager.Btn_Other");

        // Three taps exceed either end: up goes 1, 2 and stays, down goes to -1 and stays.
        for (int i = 0; i < 3; i++)
        {
            game.Tap($"RangeManager.{button}");
        }

        game.Tap("EvolveManager.Exit_Evolve");
        Assert.Equal(setting, Storage[0].SaveRange);
        // The setting counts in tenths of the hero's Range, so the detail shows ten times Range
        // plus the setting.
        Assert.Contains($"{(Storage[0].Range * 10) + setting}", game.Texts);
    }
}
