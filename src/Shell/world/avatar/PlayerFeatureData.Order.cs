/*
 * Turns a table of parts into consecutive order numbers on the animators of a player look.
 * ModifyFeaturePartOrder applies the table for a sex, action and direction, and
 * ModifyFeaturePartSpecialOrder prefers one made for the current frame. Both end in
 * RawModifyFeaturePartOrder, which walks the table with a running layer counter that Place and the
 * effect step share by reference.
 */
using Dir = Vamtquist.GameDefine.Direction;
using Part = Vamtquist.GameDefine.PlayerPart;

namespace Vamtquist;

// The drawing order of the player look's parts: per sex, action and direction, and per frame where a table asks.
public sealed partial class PlayerFeatureData
{
    public static void ModifyFeaturePartOrder(Dictionary<Part, NpcAnimator> dict, int Sex, Dir dir,
        GameDefine.PlayerActionGroup ActionGroup, GameDefine.NpcAction npcAction, bool hasGuaJian)
    {
        // Without a mapped action or a table, the animators keep the order numbers they already
        // have.
        if (!TryPlayerAction(ActionGroup, npcAction, out var action)
            || RepresentSetting.GetPlayerPartOrder(Sex, action, dir) is not { } orders)
        {
            return;
        }

        RawModifyFeaturePartOrder(dict, dir, hasGuaJian, orders);
    }

    private static bool TryPlayerAction(GameDefine.PlayerActionGroup group, GameDefine.NpcAction npcAction,
        out GameDefine.PlayerAction action)
    {
        action = default;
        var map = GameDefine.PlayerActionGroupMap;
        // The map is jagged, so the action is checked against the row of its own group.
        if ((int)group < 0 || (int)group >= map.Length || (int)npcAction < 0 || (int)npcAction >= map[(int)group].Length)
        {
            return false;
        }

        action = map[(int)group][(int)npcAction];
        return true;
    }

    /// <summary>Numbers the present parts in table order; the back views swap head and mantle by pendant.</summary>
    public static void RawModifyFeaturePartOrder(Dictionary<Part, NpcAnimator> dict, Dir dir, bool hasGuaJian,
        IReadOnlyList<Part> orders)
    {
        int layer = 0;
        bool backView = dir is Dir.LeftTop or Dir.Top or Dir.RightTop;
        bool heldBack = false;
        foreach (var part in orders)
        {
            // The "or" belongs to the pattern, so backView applies to both parts. The first of the
            // two is held back and both are placed where the second stands, so a table must list
            // both for either to be numbered. For mantle, body, head with all present, body gets
            // 0, then mantle 1 and head 2; with hasGuaJian, head gets 1 and mantle 2.
            if (backView && part is Part.head or Part.mantle)
            {
                if (!heldBack)
                {
                    heldBack = true;
                    continue;
                }

                Place(dict, hasGuaJian ? Part.head : Part.mantle, ref layer);
                Place(dict, hasGuaJian ? Part.mantle : Part.head, ref layer);
                continue;
            }

            Place(dict, part, ref layer);
            RawModifyFeaturePartEffectOrder(part, dict, dir, ref layer);
        }
    }

    /// <summary>Weapon and horse effects go right after the part they belong to.</summary>
    public static void RawModifyFeaturePartEffectOrder(Part part, Dictionary<Part, NpcAnimator> dict, Dir dir,
        ref int layer)
    {
        switch (part)
        {
            case Part.left_weapon:
                Place(dict, Part.left_weapon_effect, ref layer);
                break;
            case Part.right_weapon:
                Place(dict, Part.right_weapon_effect, ref layer);
                break;
            // The horse has one effect part. It follows the front of the horse in all directions
            // but Top, where it follows the back instead.
            case Part.horse_front when dir != Dir.Top:
                Place(dict, Part.horse_front_effect, ref layer);
                break;
            case Part.horse_back when dir == Dir.Top:
                Place(dict, Part.horse_front_effect, ref layer);
                break;
        }
    }

    private static void Place(Dictionary<Part, NpcAnimator> dict, Part part, ref int layer)
    {
        // An absent part uses up no number, so the numbers stay without gaps.
        if (dict.TryGetValue(part, out var animator))
        {
            animator.SetOrder(layer);
            layer++;
        }
    }

    /// <summary>Applies a per-frame order once every visible part shows the same, newly reached frame.</summary>
    public static void ModifyFeaturePartSpecialOrder(Dictionary<Part, NpcAnimator> dict, int sex, Dir dir,
        GameDefine.PlayerActionGroup playerActionGroup, GameDefine.NpcAction npcAction, bool hasGuaJian)
    {
        int reference = 0;
        bool changed = false;
        foreach (var animator in dict.Values)
        {
            if (!animator.Visible)
            {
                continue;
            }

            // Leaving here keeps the IsFrameChanged marks, so the change is still pending on a
            // later call. Parts at frames 4, 4 and 3 return here; once all are at 4, the order is
            // applied.
            if (reference != 0 && animator.CurFrame != reference)
            {
                return;
            }

            reference = animator.CurFrame;
            changed |= animator.IsFrameChanged;
        }

        if (!changed)
        {
            return;
        }

        // The marks are consumed before the tables are looked up, so a frame without any table is
        // not examined again on each call.
        foreach (var animator in dict.Values)
        {
            if (animator.Visible)
            {
                animator.IsFrameChanged = false;
            }
        }

        if (!TryPlayerAction(playerActionGroup, npcAction, out var action))
        {
            return;
        }

        if (RepresentSetting.GetPlayerPartSpecialOrder(sex, action, dir, reference) is { } special)
        {
            RawModifyFeaturePartOrder(dict, dir, hasGuaJian, special);
        }
        else if (RepresentSetting.GetPlayerPartOrder(sex, action, dir) is { } orders)
        {
            RawModifyFeaturePartOrder(dict, dir, hasGuaJian, orders);
        }
    }
}
