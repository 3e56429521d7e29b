/*
 * Holds the skill text of each hero row against the unit that really fights. The first test stands
 * the hero in an arena and looks for its percentage in the text, the second takes target counts
 * out of the English wording with patterns, and the third shows each hero on the sheet in three
 * languages. The expected numbers come from UnitCatalog and from live heroes, so a change to a
 * unit's skill or to the wording has to be matched on the other side.
 */
using Regex = System.Text.RegularExpressions.Regex;

namespace FifteenBanners.Game.Tests;

public class HeroSkillTextTests
{
    private static List<HeroData> Rows => HeroManager.Instance.m_HeroXmlList;

    [Fact]
    public void Every_skill_text_tells_whether_there_is_a_skill_and_how_hard_it_hits()
    {
        using var arena = new Arena();
        Assert.All(Rows, row =>
        {
            UnitDefinition definition = UnitCatalog.Hero(row.No);
            HeroCommon hero = arena.Stand(definition, Group.MY, 0);
            string text = GetString(row.SkillText);

            Assert.Equal(definition.HasSkill, text.Contains("Skill:", StringComparison.Ordinal));
            if (definition.HasSkill && hero is not (Necromancer or Dwarf))
            {
                // The power is 100, so an amount reads as its percentage. Some kinds keep a share of health instead.
                float percent = hero.m_SkillPower < 1 ? hero.m_SkillPower * 100
                    : hero is Paladin ? hero.m_SkillPower / hero.m_FullHp * 100 : hero.m_SkillPower;
                Assert.True(percent > 0, row.Path);
                // The leading space keeps 25% from being found inside 125%. A power of 0.25 is
                // looked for as " 25%".
                Assert.Contains($" {Round(percent)}%", text, StringComparison.Ordinal);
            }
        });
    }

    [Fact]
    public void Every_skill_text_counts_its_targets_and_gives_the_same_numbers_in_each_language()
    {
        // A one is often written as a word, and so is left out.
        static IEnumerable<string> Numbers(string text) =>
            Regex.Matches(text.Replace("twice", "2"), @"\d+").Select(number => number.Value).Where(number => number != "1").Order();

        using var game = PreparedGame.Start();
        Dictionary<string, string[]> texts = TextTable.Rows.ToDictionary(row => row[0]);
        Assert.All(Rows, row =>
        {
            UnitDefinition unit = UnitCatalog.Hero(row.No);
            string english = GetString(row.SkillText);
            // Without a match the captured group is empty and does not parse, so a text that names
            // no number counts as one target.
            int Count(string pattern) => int.TryParse(Regex.Match(english, pattern).Groups[1].Value, out int count) ? count : 1;

            Assert.Equal(unit.AttackTargets, Count(@"(?:Attacks hit|to the) (\d+) (?:nearest )?enemies"));
            // A skill that makes things instead of striking enemies is counted by its own noun;
            // the other kinds must say "up to" and a number, unless it is one.
            Assert.Equal(unit.HasSkill ? unit.SkillTargets : 1, Count(unit.Kind switch
            {
                nameof(Solider) => @"(\d+) grenades",
                nameof(Spirit) => @"(\d+) bursting orbs",
                nameof(Necromancer) => @"(\d+) skeletons",
                _ => @"Skill:[^.]* up to (\d+) enemies",
            }));
            // The numbers are sorted before they are compared, because word order differs between
            // languages.
            Assert.All(texts[row.SkillText][1..], text => Assert.Equal(Numbers(english), Numbers(text)));
        });
    }

    [Theory]
    [InlineData("Korean")]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void Every_name_and_skill_text_is_readable_on_the_hero_sheet(string language)
    {
        using var game = PreparedGame.Start();
        TextTable.Language = language;
        HeroSheet sheet = game.Runtime.Scene.Ui.Add(new HeroSheet());
        Assert.All(Rows, row =>
        {
            sheet.Show(HeroManager.NHeroData(row));
            Assert.Contains(game.Labels, label => label.Text == GetString(row.SkillText));
            Assert.Empty(ScreenLint.Faults(game));
        });
    }
}
