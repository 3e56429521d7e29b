/*
 * Gives each standing effect a method that passes its template path to MakeOBJ with a place and,
 * for many, a side. What the effect looks like and how long it lasts come from its
 * EffectDefinition, not from here. The caller gets the Effect back and may go on to Play a state,
 * pick a variant or have it Follow a unit. An effect whose Lifetime is 0 does not end by itself,
 * so its user has to hide it.
 */
namespace FifteenBanners.Game.Battle;

// The effects that stay where they are put.
public sealed partial class EffectManager
{
    /// <summary>
    /// The path is plain text that the compiler does not check, so a misspelt one shows only when
    /// the effect is called.
    /// </summary>
    public Effect CallBoom(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Boom", at, side);

    public Effect CallGolremskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Golremskill", at, side);

    public Effect CallFireshot(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Fireshot", at, side);

    public Effect CallFireskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Fireskill", at, side);

    public Effect CallGreenorcskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Greenorcskill", at, side);

    public Effect CallGarenskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Garenskill", at, side);

    /// <summary>
    /// The template is called Consume; a search for the method's name will not find it.
    /// </summary>
    public Effect CallDevilskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Consume", at, side);

    /// <summary>
    /// The path has its own spelling, Dariubio, and must keep it unless the template is renamed
    /// too.
    /// </summary>
    public Effect CallDariusbioskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Dariubio", at, side);

    public Effect CallDariusskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Dariusef", at, side);

    public Effect CallDevilshot(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Devilshot", at, side);

    public Effect CallElecshot(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Elecshot", at, side);

    /// <summary>
    /// The first of the pair has no number in its path, while the second ends in 2.
    /// </summary>
    public Effect CallElecskill1(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Electricskill", at, side);

    public Effect CallElecskill2(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Electricskill2", at, side);

    /// <summary>
    /// Uses the template Icemagic, while CallIceskill below uses Iceskill.
    /// </summary>
    public Effect CallIceshot(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Icemagic", at, side);

    public Effect CallIceskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Iceskill", at, side);

    public Effect CallWatershot(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Watershot", at, side);

    public Effect CallWaterskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Waterskill", at, side);

    public Effect CallWindshot(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Windshot", at, side);

    public Effect CallWinskill(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Windskill", at, side);

    public Effect CallHeal(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Heal", at, side);

    public Effect CallResist(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Resist", at, side);

    /// <summary>
    /// Called without a side, as is CallBlock, although the effects around them pass one.
    /// </summary>
    public Effect CallMiss(Vector3 at) => MakeOBJ("Prefab/Effect/Miss", at);

    public Effect CallBlock(Vector3 at) => MakeOBJ("Prefab/Effect/block", at);

    public Effect CallIce(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Ice", at, side);

    public Effect CallStun(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Stun", at, side);

    public Effect CallWet(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Wet", at, side);

    public Effect CallUzi(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Uzi", at, side);

    public Effect CallShotgun(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Shotgun", at, side);

    public Effect CallPistol(Vector3 at, Group side) => MakeOBJ("Prefab/Effect/Pistol", at, side);

    /// <summary>
    /// From here to the end no method takes a side. This template and LazerHome lie under Objpool,
    /// not Effect.
    /// </summary>
    public Effect CallDiaPop(Vector3 at) => MakeOBJ("Prefab/Objpool/DiaPop", at);

    /// <summary>
    /// The only path here under Prefab/Obj.
    /// </summary>
    public Effect CallPickax(Vector3 at) => MakeOBJ("Prefab/Obj/Pickax", at);

    public Effect CallLazerHome(Vector3 at) => MakeOBJ("Prefab/Objpool/LazerHome", at);

    public Effect CallNinjaSkill(Vector3 at) => MakeOBJ("Prefab/Effect/Ninjaskill", at);

    public Effect CallDarkelfskill(Vector3 at) => MakeOBJ("Prefab/Effect/Darkelfskill", at);

    public Effect CallBossFire(Vector3 at) => MakeOBJ("Prefab/Effect/BossFire", at);

    public Effect CallBossSpeace(Vector3 at) => MakeOBJ("Prefab/Effect/BossSpeace", at);

    public Effect CallBoss8skill(Vector3 at) => MakeOBJ("Prefab/Effect/Boss8skill", at);

    public Effect CallBossGas(Vector3 at) => MakeOBJ("Prefab/Effect/BossGas", at);

    public Effect CallBoss2shot(Vector3 at) => MakeOBJ("Prefab/Effect/Boss2shot", at);

    public Effect CallBoss7shot(Vector3 at) => MakeOBJ("Prefab/Effect/Boss7shot", at);

    public Effect CallBoss5skill(Vector3 at) => MakeOBJ("Prefab/Effect/Boss5skill", at);

    public Effect CallBoss6skill(Vector3 at) => MakeOBJ("Prefab/Effect/Boss6skill", at);

    public Effect CallBoss11shot(Vector3 at) => MakeOBJ("Prefab/Effect/Boss11shot", at);

    public Effect CallMeteo(Vector3 at) => MakeOBJ("Prefab/Effect/Meteo", at);

    /// <summary>
    /// Like block above, this path begins with a small letter.
    /// </summary>
    public Effect Callblockcure(Vector3 at) => MakeOBJ("Prefab/Effect/blockcure", at);
}
