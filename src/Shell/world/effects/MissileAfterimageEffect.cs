/*
 * Each frame OnFrame checks that the missile can be copied and lets the inherited Tick decide
 * whether an image is due. A due image is taken from the shared pool, initialised from the missile
 * and placed at its transform.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The trail of a missile: while enabled, a fading copy of its sprite every interval.</summary>
[LuaExport]
public sealed class MissileAfterimageEffect : AfterimageTrail<MissileAfterimage>
{
    [NonSerialized]
    public Missile? missile;

    public static void InitPool() => MakePool("Missile AfterimageEffect", "AfterimageEffect Missile Pool");

    protected override void OnCreated() => missile = SceneObject.GetComponent<Missile>();

    protected override void OnFrame()
    {
        // Tick stands last, so it does not run while the missile is hidden or has no flip-book.
        if (WorldScene.IsLoadingScene() || missile is null || !missile.bRepresent || missile.m_Animator is null
            || !Tick())
        {
            return;
        }

        InitPool();
        MissileAfterimage image = Pool!.Spawn();
        image.Init(missile, shadowAlpha, shadowLifeTime);
        Place(image.Transform, root, missile.Transform, 0);
    }
}
