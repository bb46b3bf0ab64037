/*
 * Builds three root objects that group foot effects by own player, player kinds and other NPCs.
 * Init has to run before Add, since Add picks among the static roots, with the same rule and the
 * same hanging step as the shadows.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Marks the foot-effect roots "Npc", "Player" and "Me" under "EffectFootSet", drawn on "EffectFoot".</summary>
[LuaExport]
public sealed class NpcEffectFootSet : Component
{
    static NpcEffectFootSet() => EngineSession.JoinWithStartValues(typeof(NpcEffectFootSet));

    public static Transform? _NpcRoot;
    public static Transform? _PlayerRoot;
    public static Transform? _MeRoot;

    public static void Init()
    {
        // Each call builds a new set and repoints the three static roots to it, so one call is
        // enough for the session.
        var set = new SceneObject("EffectFootSet");
        set.ResetTransform();
        set.KeepAcrossLoads();
        _NpcRoot = Child(set, "Npc");
        _PlayerRoot = Child(set, "Player");
        _MeRoot = Child(set, "Me");
    }

    public static void Add(SceneObject ShadowObj, int nKind, bool isMe) =>
        NpcShadowSet.Hang(ShadowObj, NpcShadowSet.Root(_NpcRoot, _PlayerRoot, _MeRoot, nKind, isMe));

    private static Transform Child(SceneObject set, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(set.Transform, false);
        child.AddComponent<NpcEffectFootSet>();
        child.AddComponent<SortingGroup>().SortingLayerName = "EffectFoot";
        child.ResetTransform();
        return child.Transform;
    }
}
