/*
 * Sends each hero of the table through a whole fight, once on each of two sides. For each row it
 * clears the field, spawns the hero against three weak dummies, waits long enough for a skill,
 * then kills the hero and waits for it to leave. StrictAudio runs along and fails the test as soon
 * as a sound without a recipe is asked for.
 */
namespace FifteenBanners.Game.Tests;

public class RosterBattleTests
{
    private static List<HeroData> Rows => HeroManager.Instance.m_HeroXmlList;

    [Theory]
    [InlineData(Group.MY, Group.MONSTER)]
    [InlineData(Group.ENEMY, Group.MY)]
    public void Every_hero_walks_up_fights_through_a_skill_and_dies(Group side, Group other)
    {
        using var arena = new Arena(audio: new StrictAudio());
        Assert.All(Rows, row =>
        {
            // The arena is shared by all rows, so the dummies of the row before have to go first.
            HeroCreator._instance.AllRemoveHero();
            HeroCommon hero = CharObjManager._instance.Get_HeroObj(row.No);
            HeroCreator._instance.Spawn(hero, -1, HeroManager.NHeroData(row), side);
            Assert.Equal(UnitCatalog.Hero(row.No).Kind, hero.GetType().Name);
            hero.StartHero();
            HeroCommon[] foes = [.. Enumerable.Range(0, 3).Select(i => arena.Dummy(0.1f * i, Arena.Record(power: 1), other))];

            // Allows six attack intervals besides the walk; a hero with an AttSpeed of 2 gets 18
            // seconds.
            arena.Game.Wait(6 + (6 * row.AttSpeed));
            // A Priest is let off, since it need not have hurt a foe.
            Assert.True(hero is Priest || foes.Any(foe => foe.m_Hp < foe.m_FullHp), row.Path);

            hero.Immediately_Die();
            arena.Game.WaitUntil(() => !hero.Active, seconds: 6);
        });
    }

    /// <summary>Fails on a clip that has no recipe.</summary>
    private sealed class StrictAudio : IAudioDevice
    {
        private readonly HashSet<string> _clips = [.. SoundRecipe.ReadAll().Keys];

        public IVoice CreateVoice(string clip, bool loops)
        {
            Assert.Contains(clip, _clips);
            return new SilentAudio().CreateVoice(clip, loops);
        }
    }
}
