/*
 * Builds the table that turns an action group and a presentation action into a player clip. Rows
 * follow the numbers of PlayerActionGroup and columns those of NpcAction, so a change to either
 * enumeration has to be repeated here. For example, RangeW (2) with Attack2 (5) gives RangeWCut.
 */
namespace Vamtquist;

// Which player clip plays a presentation action in each action group.
public static partial class GameDefine
{
    /// <summary>Action group, then presentation action, to the player's clip.</summary>
    public static readonly PlayerAction[][] PlayerActionGroupMap = Build();

    private static PlayerAction[][] Build()
    {
        // FreeAttack fills both attack columns, which keeps Magic at index 6.
        PlayerAction[] free = [PlayerAction.FreeFightStand, PlayerAction.FreeRun, PlayerAction.FreeWound,
            PlayerAction.FreeDie, PlayerAction.FreeAttack, PlayerAction.FreeAttack, PlayerAction.FreeMagic,
            PlayerAction.SitDown, PlayerAction.JumpFly];
        // The three weapon rows share FreeDie in column 3; only the ride row has a death clip of
        // its own.
        PlayerAction[] melee = [PlayerAction.MeleeWFightStand, PlayerAction.MeleeWRun, PlayerAction.MeleeWWound,
            PlayerAction.FreeDie, PlayerAction.MeleeWPuncture, PlayerAction.MeleeWCut, PlayerAction.MeleeWMagic,
            PlayerAction.SitDown, PlayerAction.JumpFly];
        PlayerAction[] range = [PlayerAction.RangeWFightStand, PlayerAction.RangeWRun, PlayerAction.RangeWWound,
            PlayerAction.FreeDie, PlayerAction.RangeWPuncture, PlayerAction.RangeWCut, PlayerAction.RangeWMagic,
            PlayerAction.SitDown, PlayerAction.JumpFly];
        PlayerAction[] twin = [PlayerAction.DoubleWFightStand, PlayerAction.DoubleWRun, PlayerAction.DoubleWWound,
            PlayerAction.FreeDie, PlayerAction.DoubleWPull, PlayerAction.DoubleWPound, PlayerAction.DoubleWMagic,
            PlayerAction.SitDown, PlayerAction.JumpFly];
        PlayerAction[] ride = [PlayerAction.RideFightStand, PlayerAction.RideRun, PlayerAction.RideWound,
            PlayerAction.RideDie, PlayerAction.RideCut, PlayerAction.RidePuncture, PlayerAction.RideMagic,
            PlayerAction.SitDown, PlayerAction.JumpFly];
        // Five rows of nine, matching the two Count members.
        return [free, melee, range, twin, ride];
    }
}
