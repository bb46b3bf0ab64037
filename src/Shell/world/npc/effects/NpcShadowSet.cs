using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Marks the shadow roots "Npc", "Player" and "Me" under "ShadowSet", drawn on the layer "NpcShadow".</summary>
[LuaExport]
public sealed class NpcShadowSet : Component
{
    static NpcShadowSet() => EngineSession.JoinWithStartValues(typeof(NpcShadowSet));

    public static Transform? _NpcRoot;
    public static Transform? _PlayerRoot;
    public static Transform? _MeRoot;

    public static void Init(Transform npcRoot, Transform playerRoot, Transform meRoot)
    {
        _NpcRoot = npcRoot;
        _PlayerRoot = playerRoot;
        _MeRoot = meRoot;
        foreach (Transform root in (ReadOnlySpan<Transform>)[npcRoot, playerRoot, meRoot])
        {
            root.SceneObject.AddMissingComponent<NpcShadowSet>();
        }
    }

    /// <summary>Hangs a shadow under its group's root and moves it to the NPC.</summary>
    public static void Add(Transform? slotTransform, SceneObject ShadowObj, int nKind, bool isMe)
    {
        if (slotTransform is null)
        {
            return;
        }

        Hang(ShadowObj, Root(_NpcRoot, _PlayerRoot, _MeRoot, nKind, isMe));
        ShadowObj.Transform.Position = slotTransform.Position;
    }

    /// <summary>"Me" for the own player, "Player" for player kinds, "Npc" otherwise.</summary>
    internal static Transform? Root(Transform? npc, Transform? player, Transform? me, int nKind, bool isMe) =>
        isMe ? me : nKind == (int)NpcKind.npc_kind_player ? player : npc;

    internal static void Hang(SceneObject obj, Transform? root)
    {
        obj.Transform.SetParent(root, false);
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.SetActive(true);
    }
}
