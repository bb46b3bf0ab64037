/*
 * Names the numbers that pass between the core, the lookup tables and the presentation. Several of
 * these enumerations serve as array indexes or dictionary keys elsewhere in GameDefine, so
 * inserting or reordering a member shifts what a table returns. Similar enumerations number the
 * same idea differently and can't be cast to one another.
 */
namespace Vamtquist;

// The enumerations shared by presentation, input and the core bridge; the core's numbers are fixed.
public static partial class GameDefine
{
    /// <summary>
    /// Runs clockwise from the bottom and indexes DirVectors. Count doubles as the resting
    /// joystick's result, for which GetVector2ByDir gives (0, 0).
    /// </summary>
    public enum Direction
    {
        Bottom = 0,
        LeftBottom = 1,
        Left = 2,
        LeftTop = 3,
        Top = 4,
        RightTop = 5,
        Right = 6,
        RightBottom = 7,
        Count = 8,
    }

    /// <summary>
    /// Convert with NpcActionStrMap, not a cast: act_bat is 4 but maps to Wound, 2, while 4 in
    /// NpcAction is Attack1.
    /// </summary>
    public enum KE_NPC_ACTION
    {
        act_none = 0,
        act_stand = 1,
        act_run = 2,
        act_death = 3,
        act_bat = 4,
        act_sit = 5,
        act_attack1 = 6,
        act_attack2 = 7,
        act_magic = 8,
        act_jump = 9,
        act_randomattack = 10,
        act_fastattack = 11,
        act_count = 12,
    }

    /// <summary>
    /// The column index of PlayerActionGroupMap.
    /// </summary>
    public enum NpcAction
    {
        FightStand = 0,
        FightRun = 1,
        Wound = 2,
        Die = 3,
        Attack1 = 4,
        Attack2 = 5,
        Magic = 6,
        SitDown = 7,
        JunpFly = 8,
        Count = 9,
    }

    /// <summary>
    /// The row index of PlayerActionGroupMap. The first four numbers equal those of
    /// PlayerWeaponType; Ride has no weapon type.
    /// </summary>
    public enum PlayerActionGroup
    {
        Free = 0,
        MeleeW = 1,
        RangeW = 2,
        DoubleW = 3,
        Ride = 4,
        Count = 5,
    }

    public enum PlayerWeaponType
    {
        Free = 0,
        MeleeW = 1,
        RangeW = 2,
        DoubleW = 3,
        Count = 4,
    }

    /// <summary>
    /// Stand, run, wound and magic come in fours ordered by weapon type: FreeRun (4) plus RangeW
    /// (2) is RangeWRun (6). Attacks break the pattern, with one clip for Free and two for each
    /// weapon, so clips are better looked up in PlayerActionGroupMap than computed.
    /// </summary>
    public enum PlayerAction
    {
        FreeFightStand = 0,
        MeleeWFightStand = 1,
        RangeWFightStand = 2,
        DoubleWFightStand = 3,
        FreeRun = 4,
        MeleeWRun = 5,
        RangeWRun = 6,
        DoubleWRun = 7,
        FreeWound = 8,
        MeleeWWound = 9,
        RangeWWound = 10,
        DoubleWWound = 11,
        FreeDie = 12,
        FreeAttack = 13,
        MeleeWPuncture = 14,
        MeleeWCut = 15,
        RangeWPuncture = 16,
        RangeWCut = 17,
        DoubleWPull = 18,
        DoubleWPound = 19,
        FreeMagic = 20,
        MeleeWMagic = 21,
        RangeWMagic = 22,
        DoubleWMagic = 23,
        SitDown = 24,
        JumpFly = 25,
        RideFightStand = 26,
        RideRun = 27,
        RideCut = 28,
        RidePuncture = 29,
        RideMagic = 30,
        RideWound = 31,
        RideDie = 32,
        Count = 33,
    }

    public enum PlayerPart
    {
        head = 0,
        hair = 1,
        body = 2,
        left_hand = 3,
        right_hand = 4,
        left_weapon = 5,
        right_weapon = 6,
        mantle = 7,
        left_wind = 8,
        right_wind = 9,
        horse_front = 10,
        horse_middle = 11,
        horse_back = 12,
        left_weapon_effect = 13,
        right_weapon_effect = 14,
        horse_front_effect = 15,
        count = 16,
    }

    /// <summary>
    /// Numbered apart from PlayerPart: mantle is 4 here and 7 there.
    /// </summary>
    public enum PlayerRepresentPart
    {
        helm = 0,
        armor = 1,
        weapon = 2,
        horse = 3,
        mantle = 4,
        wind = 5,
        weapon_effect = 6,
        horse_effect = 7,
        count = 8,
    }

    public enum PlayerAuraPos
    {
        Head = 0,
        Body = 1,
        Foot = 2,
    }

    public enum MoveKind
    {
        ms_move_stand = 0,
        ms_move_line = 1,
        ms_move_follow = 2,
        ms_move_follow_launch = 3,
        ms_move_target = 4,
        ms_move_follow_line = 5,
        ms_move_rollback = 6,
        ms_move_chainlightning = 7,
        ms_move_curve_sword = 8,
        ms_move_newlight = 9,
        ms_move_newlight_curve = 10,
        ms_move_helix = 11,
        ms_move_parabola = 12,
    }

    /// <summary>
    /// One lower than MissileStatus for the same state: fly is 1, MS_State_Fly is 2. Collision has
    /// no counterpart there.
    /// </summary>
    public enum MissleStatus
    {
        wait = 0,
        fly = 1,
        vanish = 2,
        collision = 3,
    }

    /// <summary>The state field of the missile record shared with the core.</summary>
    public enum MissileStatus
    {
        MS_State_None = 0,
        MS_State_Wait = 1,
        MS_State_Fly = 2,
        MS_State_Vanish = 3,
    }

    public enum NPC_FLYCHAR_TYPE
    {
        emNPC_FLYCHAR_TYPE_NONE = 0,
        emNPC_FLYCHAR_TYPE_HIT_NORMAL = 1,
        emNPC_FLYCHAR_TYPE_HIT_DEADLY = 2,
        emNPC_FLYCHAR_TYPE_HIT_MISS = 3,
        emNPC_FLYCHAR_TYPE_HURT_NORMAL = 4,
        emNPC_FLYCHAR_TYPE_HURT_DEADLY = 5,
        emNPC_FLYCHAR_TYPE_HURT_MISS = 6,
        emNPC_FLYCHAR_TYPE_CURE = 7,
        emNPC_FLYCHAR_TYPE_HIT_RESIST = 8,
        emNPC_FLYCHAR_TYPE_HURT_RESIST = 9,
        emNPC_FLYCHAR_TYPE_HIT_CLEAR = 10,
        emNPC_FLYCHAR_TYPE_HURT_CLEAR = 11,
        emNPC_FLYCHAR_ADD_EXP = 12,
        emNPC_FLYCHAR_JINGHUO = 13,
        emNPC_FLYCHAR_TYPE_HIT_BLOCK = 14,
        emNPC_FLYCHAR_TYPE_HURT_BLOCK = 15,
        emNPC_FLYCHAR_TYPE_NUM = 16,
    }

    /// <summary>
    /// Several names share a number because they mark ranges: 0 to 4 from SeriseBegin to SeriseEnd
    /// and 5 to 24 from SpecialBegin to SpecialEnd, both ends included. Invalid is -1 and can't
    /// index an array.
    /// </summary>
    public enum SpeStateType
    {
        Invalid = -1,
        Begin = 0,
        SeriseBegin = 0,
        Hurt = 0,
        ZhiCan = 1,
        SlowAll = 2,
        Palsy = 3,
        Stun = 4,
        SeriseEnd = 4,
        SpecialBegin = 5,
        Fixed = 5,
        Weak = 6,
        Burn = 7,
        SlowRun = 8,
        Freeze = 9,
        Confuse = 10,
        Knock = 11,
        Drag = 12,
        Silence = 13,
        Float = 14,
        SelfFreeze = 15,
        Sleep = 16,
        Knock2 = 17,
        NoJump = 18,
        ForceAtk = 19,
        DragFloat = 20,
        NpcHurt = 21,
        NpcKnock = 22,
        Suspend = 23,
        Swallow = 24,
        SpecialEnd = 24,
        /// <summary>
        /// One past SpecialEnd, and also the number of Hide. An array of Num entries has no slot
        /// for Hide to SuperHide (25 to 29); one of AllNum entries has.
        /// </summary>
        Num = 25,
        Hide = 25,
        Shield = 26,
        FixShield = 27,
        JungleHide = 28,
        SuperHide = 29,
        AllNum = 30,
    }
}
