/*
 * Turns calls about range markers and overlay visibility into calls on the partial methods that
 * carry them out. SetAutoFightRangeEffect makes the one real decision: ring and flag exclude each
 * other, so showing one hides the other. The two Update methods go through the setters with show
 * fixed to true, so an update also makes a hidden marker visible. Steps that need the own player
 * are skipped while NpcManager.m_Player is null, and no request is kept here for when one appears.
 */
namespace Vamtquist;

// The auto-fight range markers (a ring around the own player, type 1, or the fixed-point flag, type 2), the own
// player's skill-lock range, and the overlays' group switches. The markers and overlays themselves are drawn by
// their own pieces, reached through the partial methods below.
public sealed partial class RepresentModule
{
    public const int FightRangeAroundPlayer = 1;
    public const int FightRangeAtPoint = 2;

    public static void SetAutoFightRangeEffect(bool bShow, int nType, float nScale1, float nScale2)
    {
        if (bShow && nType == FightRangeAroundPlayer)
        {
            // The flag is hidden before the player is looked up, so it goes even when there is no
            // player to carry the ring.
            ShowFixedFightRange(false, nScale1, nScale2);
            if (NpcManager.m_Player is { } player)
            {
                ShowPlayerFightRange(player, true, nScale1);
            }
        }
        else if (!bShow || nType == FightRangeAtPoint)
        {
            // Reached by a hide of whatever type and by showing type 2; the ring goes in both
            // cases and the flag follows bShow. So (false, 1) hides both, (true, 2) swaps ring for
            // flag, and (true, 3) enters neither branch and changes nothing.
            if (NpcManager.m_Player is { } player)
            {
                ShowPlayerFightRange(player, false, nScale1);
            }

            ShowFixedFightRange(bShow, nScale1, nScale2);
        }
    }

    /// <summary>As <see cref="SetAutoFightRangeEffect"/> while shown.</summary>
    public static void UpdateAutoFightRange(int nType, float nScale1, float nScale2)
    {
        if (nType is FightRangeAroundPlayer or FightRangeAtPoint)
        {
            SetAutoFightRangeEffect(true, nType, nScale1, nScale2);
        }
    }

    public static void SetAutoFightPointPos(float fX, float fY) => PlaceFixedFightRange(fX, fY);

    public static void SetSkillLockRangeEffect(bool bShow, float nScale)
    {
        if (NpcManager.m_Player is { } player)
        {
            ShowPlayerSkillLockRange(player, bShow, nScale);
        }
    }

    public static void UpdateSkillLockRange(float nScale) => SetSkillLockRangeEffect(true, nScale);

    public static void SetNpcBloodBarVisable(bool bVisable) => SetBloodBarGroupVisible(OverlayGroup.Npc, bVisable);

    public static void SetPlayerBloodBarVisable(bool bVisable) => SetBloodBarGroupVisible(OverlayGroup.Player, bVisable);

    public static void SetMeBloodBarVisable(bool bVisable) => SetBloodBarGroupVisible(OverlayGroup.Me, bVisable);

    public static void SetNpcHeadTextVisable(bool bVisable) => SetHeadTextGroupVisible(OverlayGroup.Npc, bVisable);

    public static void SetPlayerHeadTextVisable(bool bVisable) => SetHeadTextGroupVisible(OverlayGroup.Player, bVisable);

    public static void SetMeHeadTextVisable(bool bVisable) => SetHeadTextGroupVisible(OverlayGroup.Me, bVisable);

    /// <summary>The three groups the switches act on.</summary>
    internal enum OverlayGroup
    {
        Npc,
        Player,
        /// <summary>
        /// Handled by the default branch of the visibility switches, not by a case of its own.
        /// </summary>
        Me,
    }

    static partial void ShowPlayerFightRange(Npc player, bool show, float scale);

    static partial void ShowFixedFightRange(bool show, float scale1, float scale2);

    static partial void PlaceFixedFightRange(float logicX, float logicY);

    static partial void ShowPlayerSkillLockRange(Npc player, bool show, float scale);

    static partial void SetBloodBarGroupVisible(OverlayGroup group, bool visible);

    static partial void SetHeadTextGroupVisible(OverlayGroup group, bool visible);
}
