namespace Vamtquist.StandIns.Core.World;

// How foes fight and how the own player strikes back. A foe leaves a player alone until the player comes within
// its notice or strikes it; then it closes in and attacks while the player is within its reach, and gives up
// (walking back home) once the chase has led it far from home or the player has fallen.
public static partial class StandInWorld
{
    // World units. The boss notices from further and throws from afar; wolves bite up close.
    private const double WolfNotice = 2.0;
    private const double WolfReach = 1.5;
    private const double BossNotice = 3.5;
    private const double BossReach = 6.0;
    private const double Leash = 8.0;

    /// <summary>How far the own player's attack key reaches, in world units.</summary>
    public const double AttackReach = 1.6;

    private static bool IsBoss(WorldNpc npc) => npc.BloodStyle == 2;

    private static double Distance(WorldNpc a, int x, int y)
    {
        double wx = (x - a.X) / 800.0, wy = (y - a.Y) / 1600.0;
        return Math.Sqrt((wx * wx) + (wy * wy));
    }

    /// <summary>One thought of a foe: notice the own player, close in, attack, or give up and go home.</summary>
    private static void Hunt(WorldNpc foe)
    {
        s_npcs.TryGetValue(OwnPlayerId, out var me);
        double away = me is null || me.IsDead ? double.PositiveInfinity : Distance(foe, me.X, me.Y);
        if (!foe.Engaged && away <= (IsBoss(foe) ? BossNotice : WolfNotice))
        {
            foe.Engaged = true;
        }

        if (foe.Engaged && (double.IsInfinity(away) || Distance(foe, foe.HomeX, foe.HomeY) > Leash))
        {
            foe.Engaged = false;
            foe.Target = (foe.HomeX, foe.HomeY);
            return;
        }

        if (!foe.Engaged)
        {
            return;
        }

        // An engaged foe attacks every two to four seconds.
        foe.WaitFrames = s_random.Next(36, 72);
        double reach = IsBoss(foe) ? BossReach : WolfReach;
        if (away > reach)
        {
            // Just within its reach, along the line between them, so that a pack closing in stays spread out.
            double keep = reach * 0.85 / away;
            foe.Target = (me!.X + (int)((foe.X - me.X) * keep), me.Y + (int)((foe.Y - me.Y) * keep));
            return;
        }

        foe.Dir = LogicDir((me!.X - foe.X) / 800.0, (me.Y - foe.Y) / 1600.0);
        if (IsBoss(foe))
        {
            StartAction(foe, ActMagic, 9);
            Launch(foe, me);
        }
        else
        {
            StartAction(foe, ActAttack1, 9);
            Damage(me, HitDamage(foe.Id), foe.Id);
        }
    }

    /// <summary>Struck by the own player, a foe fights back at once, wherever the player stands.</summary>
    private static void Provoke(WorldNpc target)
    {
        if (target.Kind != MonsterKind || target.IsDead)
        {
            return;
        }

        target.Engaged = true;
        target.WaitFrames = Math.Min(target.WaitFrames, 9);
    }

    /// <summary>What a hit of this caster's takes: the boss's stones and the wolves' bites are measured for a player.</summary>
    private static int HitDamage(int casterId) =>
        !s_npcs.TryGetValue(casterId, out var caster) || caster.Kind != MonsterKind ? 80 + s_random.Next(120)
        : IsBoss(caster) ? 30 + s_random.Next(30)
        : 10 + s_random.Next(15);

    /// <summary>
    /// The attack key: the NPC strikes the given foe, or else its nearest foe, when one stands within reach. Struck
    /// answers 1, no foe in reach 0 (it does nothing), and -1 an NPC that cannot strike now: unknown, down, or in
    /// the middle of a blow or a cast. A wound does not hold a blow back.
    /// </summary>
    public static int Attack(int id, int targetId)
    {
        if (!s_npcs.TryGetValue(id, out var attacker) || attacker.IsDead
            || (attacker.ActionFramesLeft > 0 && attacker.Action != ActWound))
        {
            return -1;
        }

        WorldNpc? foe = null;
        if (s_npcs.TryGetValue(targetId, out var picked) && IsFoe(attacker, picked)
            && Distance(attacker, picked.X, picked.Y) <= AttackReach)
        {
            foe = picked;
        }
        else
        {
            double best = AttackReach;
            foreach (var other in s_npcs.Values)
            {
                double d = Distance(attacker, other.X, other.Y);
                if (IsFoe(attacker, other) && d <= best)
                {
                    (foe, best) = (other, d);
                }
            }
        }

        if (foe is null)
        {
            return 0;
        }

        attacker.Target = null;
        attacker.Dir = LogicDir((foe.X - attacker.X) / 800.0, (foe.Y - attacker.Y) / 1600.0);
        StartAction(attacker, ActAttack1, 9);
        Damage(foe, 150 + s_random.Next(100), attacker.Id);
        return 1;
    }
}
