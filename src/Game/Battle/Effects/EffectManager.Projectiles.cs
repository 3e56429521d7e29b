/*
 * Fetches projectiles by template path and casts each to the class that carries its flight:
 * SpritBall, Goksa or Jiksa. The class is chosen by the Projectile entry of the template's
 * definition, so that entry and the cast must change together, or the cast throws.
 */
namespace FifteenBanners.Game.Battle;

// The projectiles. Each must be given its target in the frame in which it is fetched.
public sealed partial class EffectManager
{
    /// <summary>
    /// The only projectile that is given a side when it is fetched.
    /// </summary>
    public SpritBall CallSpritBall(Vector3 at, Group side) => (SpritBall)MakeOBJ("Prefab/Effect/SpritsBall", at, side);

    public Goksa CallUtan(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Utan", at);

    public Goksa CallPotan(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Potan", at);

    public Goksa CallBazuka(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Bazuka", at);

    public Goksa CallArrow(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Arrow", at);

    public Goksa CallArrow2(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Arrow2", at);

    public Goksa CallArrow3(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Arrow3", at);

    public Goksa CallArrow4(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Arrow4", at);

    public Goksa CallArrow5(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Arrow5", at);

    public Jiksa CallDagger(Vector3 at) => (Jiksa)MakeOBJ("Prefab/Objpool/Dagger", at);

    public Jiksa CallSaber(Vector3 at) => (Jiksa)MakeOBJ("Prefab/Objpool/Saber", at);

    public Jiksa CallDagger2(Vector3 at) => (Jiksa)MakeOBJ("Prefab/Objpool/Dagger2", at);

    /// <summary>
    /// Scatters the start a little so that shots from one spot do not all overlap: from (1, 2) it
    /// lies within 0.98 to 1.02 across and 1.97 to 2.03 in height. The depth is unchanged.
    /// </summary>
    public Jiksa CallLazer(Vector3 at) => (Jiksa)MakeOBJ("Prefab/Objpool/Lazer", at + new Vector3(Jitter(0.02f), Jitter(0.03f), 0));

    public Jiksa CallWaterPistol(Vector3 at) => (Jiksa)MakeOBJ("Prefab/Objpool/Water", at);

    public Jiksa CallNecroBall(Vector3 at) => (Jiksa)MakeOBJ("Prefab/Objpool/NecroBall", at);

    public Goksa CallGasi(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Gasi", at);

    public Goksa CallSpear(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Spear", at);

    public Goksa CallBoneArrow(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/BoneArrow", at);

    public Goksa CallStone(Vector3 at) => (Goksa)MakeOBJ("Prefab/Objpool/Stone", at);

    private static float Jitter(float reach) => Chance.Range(-reach, reach);
}
