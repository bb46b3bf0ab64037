/*
 * Keeps one shared set of head-text canvases, created by Init and reached by static calls through
 * instance. Without a set the calls do nothing and Attach returns null. Route picks a canvas by
 * isMe and kind, and its controller pools and places the heads.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The three head-text canvases (NPCs, players, the own player) under the interface root.</summary>
[LuaExport]
public sealed class UESNpcHeadTextSet : Component
{
    public const string TemplatePath = "Other/UESNpcHeadTextSet.template";

    public static UESNpcHeadTextSet? instance;

    public UESHeadTextContrl? _NpcRoot;
    public UESHeadTextContrl? _PlayerRoot;
    public UESHeadTextContrl? _MeRoot;

    public static void Init()
    {
        if (OverlaySet.Instantiate(TemplatePath, "HeadTextSet", true) is { } obj)
        {
            instance = obj.GetComponent<UESNpcHeadTextSet>();
        }
    }

    public static UESHead? Attach(int nKind, bool isMe, NpcSlot slot) => Route(nKind, isMe)?.Attach(slot);

    /// <summary>
    /// Needs the kind and isMe that Attach was given, or Route may pick a controller that does not
    /// hold the slot and the head stays attached.
    /// </summary>
    public static void Detach(int nKind, bool isMe, NpcSlot slot) => Route(nKind, isMe)?.Detach(slot);

    /// <summary>
    /// This switches the whole object, not just its canvas, so while it is off the controller's
    /// Attach returns null.
    /// </summary>
    public static void SetNpcHeadTextVisable(bool visible) => instance?._NpcRoot?.SceneObject.SetActive(visible);

    public static void SetPlayerHeadTextVisable(bool visible) => instance?._PlayerRoot?.SceneObject.SetActive(visible);

    public static void SetMeHeadTextVisable(bool visible) => instance?._MeRoot?.SceneObject.SetActive(visible);

    public static void Clear() => Trim(false);

    public static void Adjust2MinCount() => Trim(true);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void Trim(bool toMinimum)
    {
        if (instance is { } set)
        {
            // There is no boss canvas here, hence the null; Route takes no blood style, so a boss
            // that is not a player shares _NpcRoot.
            OverlaySet.Trim(set._MeRoot, set._NpcRoot, set._PlayerRoot, null, toMinimum);
        }
    }

    private static UESHeadTextContrl? Route(int nKind, bool isMe)
    {
        if (instance is null)
        {
            return null;
        }

        if (isMe)
        {
            return instance._MeRoot;
        }

        return nKind == (int)NpcKind.npc_kind_player ? instance._PlayerRoot : instance._NpcRoot;
    }
}
