/*
 * Keeps one shared set of blood-bar canvases and offers static calls that reach it through
 * instance. Init creates the set; until then, and after it is destroyed, the calls do nothing and
 * Attach returns null. Attach and Detach both pick the canvas through Route, and that canvas's
 * controller owns the pool and the bars in use.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The four blood-bar canvases (NPCs, players, bosses, the own player) under the interface root; routes each
/// NPC's bar to its canvas.
/// </summary>
[LuaExport]
public sealed class UESNpcBloodBarSet : Component
{
    public const string TemplatePath = "Other/UESNpcBloodBarSet.template";

    static UESNpcBloodBarSet() => EngineSession.Join(static () => instance = null);

    public static UESNpcBloodBarSet? instance;

    public UESBloodBarContrl? _NpcRoot;
    public UESBloodBarContrl? _PlayerRoot;
    public UESBloodBarContrl? _BossRoot;
    public UESBloodBarContrl? _MeRoot;

    public static void Init()
    {
        if (OverlaySet.Instantiate(TemplatePath, "BloodBarSet", true) is { } obj)
        {
            instance = obj.GetComponent<UESNpcBloodBarSet>();
        }
    }

    public static UESBloodBar? Attach(int nBloodStyle, int nKind, bool isMe, NpcSlot slot) =>
        Route(nBloodStyle, nKind, isMe)?.Attach(slot);

    /// <summary>
    /// Must get the same style, kind and isMe as the matching Attach. With other values Route may
    /// pick another canvas, whose controller does not know the slot, and the bar stays attached to
    /// the first.
    /// </summary>
    public static void Detach(int nBloodStyle, int nKind, bool isMe, NpcSlot slot) =>
        Route(nBloodStyle, nKind, isMe)?.Detach(slot);

    public static void SetNpcBloodBarVisable(bool visible) => SetCanvas(instance?._NpcRoot, visible);

    public static void SetPlayerBloodBarVisable(bool visible) => SetCanvas(instance?._PlayerRoot, visible);

    public static void SetMeBloodBarVisable(bool visible) => SetCanvas(instance?._MeRoot, visible);

    /// <summary>Before a map loads: free bars kept to the quality row's show counts, none of the bosses'.</summary>
    public static void Clear() => Trim(false);

    public static void Adjust2MinCount() => Trim(true);

    protected override void OnDestroyed()
    {
        // Only the current set clears the field, so destroying an older one leaves its successor
        // in use.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void Trim(bool toMinimum)
    {
        if (instance is { } set)
        {
            OverlaySet.Trim(set._MeRoot, set._NpcRoot, set._PlayerRoot, set._BossRoot, toMinimum);
        }
    }

    private static UESBloodBarContrl? Route(int nBloodStyle, int nKind, bool isMe)
    {
        if (instance is null)
        {
            return null;
        }

        // The order matters: the own player comes first, so even with a boss style its bar goes to
        // _MeRoot, and a player with a boss style goes to _BossRoot, not _PlayerRoot.
        if (isMe)
        {
            return instance._MeRoot;
        }

        if (nBloodStyle is (int)BloodStyle.blood_style_boss or (int)BloodStyle.blood_style_special)
        {
            return instance._BossRoot;
        }

        return nKind == (int)NpcKind.npc_kind_player ? instance._PlayerRoot : instance._NpcRoot;
    }

    private static void SetCanvas(UESBloodBarContrl? root, bool visible)
    {
        if (root?.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            // Only the canvas is switched, not its object, so the controller keeps attaching and
            // placing bars while they are hidden.
            canvas.Enabled = visible;
        }
    }
}
