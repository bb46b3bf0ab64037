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
            foe.RingSlot = -1;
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
        var prey = me!;
        if (away > reach)
        {
            // Out of reach the chase starts again, from where the foe now is: it takes the free place nearest to it,
            // so a pack running after its prey stays on the side it comes from.
            foe.RingSlot = -1;
            foe.Target = RingPlace(foe, prey, reach);
            return;
        }

        // Within reach it strikes from where it stands; a biter that stands on another foe or over its prey's titles
        // then goes to its own place, while one that throws from afar stays where it throws from.
        var place = RingPlace(foe, prey, reach);
        if (!IsBoss(foe) && Distance(foe, place.X, place.Y) > OnPlace && (Crowds(foe) || OverTitles(foe, prey)))
        {
            foe.Target = place;
        }

        foe.Dir = LogicDir((prey.X - foe.X) / 800.0, (prey.Y - foe.Y) / 1600.0);
        if (IsBoss(foe))
        {
            StartAction(foe, ActMagic, 9);
            Launch(foe, prey);
        }
        else
        {
            StartAction(foe, ActAttack1, 9);
            Damage(prey, HitDamage(foe.Id), foe.Id);
        }
    }

    // The places a pack takes round its prey, in world units from the prey for a wolf's reach (a foe of longer
    // reach stands as much further out): beside it and below it, none in the band above it where the prey's name
    // and titles are. Neighbours stand a wolf's length apart and more, their names clear of each other, and the
    // places on one side lie close enough together that one blast at their middle reaches a pack on them.
    private static readonly (double X, double Y)[] s_ringPlaces =
    [
        (1.2, 0.85), (1.3, 0.2), (1.15, -0.45), (0.65, -1.05),
        (-1.2, 0.85), (-1.3, 0.2), (-1.15, -0.45), (-0.65, -1.05),
    ];

    // World units either side of the prey and above its feet that its name and titles take.
    private const double TitleBandHalf = 1.1;
    private const double TitleBandFloor = 0.1;

    // World units: how near its place a foe counts as on it, and how far apart foes keep (a wolf is half a unit
    // long, its name three quarters of a unit wide).
    private const double OnPlace = 0.3;
    private const double BodyGap = 0.8;

    /// <summary>
    /// The logic point of a foe's place round its prey. A foe keeps its place while it fights within reach, so a
    /// pack round a standing prey never shuffles; a foe without one takes the free place nearest to it, so that a
    /// pack stays on the side it comes from and nobody crosses the prey to reach its place. Foes of the same reach
    /// share the places.
    /// </summary>
    private static (int X, int Y) RingPlace(WorldNpc foe, WorldNpc prey, double reach)
    {
        double scale = reach / WolfReach;
        if (foe.RingSlot < 0)
        {
            double nearest = double.PositiveInfinity;
            for (int slot = 0; slot < s_ringPlaces.Length; slot++)
            {
                var (x, y) = PlaceOf(prey, slot, scale);
                double gap = Distance(foe, x, y);
                if (gap < nearest && !RingSlotTaken(foe, slot))
                {
                    (foe.RingSlot, nearest) = (slot, gap);
                }
            }

            // More foes than places: the later ones share, by id.
            foe.RingSlot = foe.RingSlot < 0 ? foe.Id % s_ringPlaces.Length : foe.RingSlot;
        }

        return PlaceOf(prey, foe.RingSlot, scale);
    }

    private static bool Crowds(WorldNpc foe)
    {
        foreach (var other in s_npcs.Values)
        {
            if (other != foe && other.Kind == MonsterKind && !other.IsDead && Distance(foe, other.X, other.Y) < BodyGap)
            {
                return true;
            }
        }

        return false;
    }

    private static bool OverTitles(WorldNpc foe, WorldNpc prey) =>
        Math.Abs(foe.X - prey.X) / 800.0 < TitleBandHalf && (foe.Y - prey.Y) / 1600.0 > TitleBandFloor;

    private static (int X, int Y) PlaceOf(WorldNpc prey, int slot, double scale) =>
        (prey.X + (int)Math.Round(s_ringPlaces[slot].X * scale * 800),
            prey.Y + (int)Math.Round(s_ringPlaces[slot].Y * scale * 1600));

    private static bool RingSlotTaken(WorldNpc foe, int slot)
    {
        foreach (var other in s_npcs.Values)
        {
            if (other != foe && other.RingSlot == slot && other.Engaged && !other.IsDead
                && IsBoss(other) == IsBoss(foe))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The way a walking foe steps: toward its goal, turned aside from any other foe within a body's length, the
    /// nearer the more, so that a pack running to its places does not run through itself.
    /// </summary>
    private static (double X, double Y) Sidestep(WorldNpc foe, double wx, double wy, double distance)
    {
        double x = wx / distance, y = wy / distance;
        foreach (var other in s_npcs.Values)
        {
            if (other == foe || other.Kind != MonsterKind || other.IsDead)
            {
                continue;
            }

            double ox = (foe.X - other.X) / 800.0, oy = (foe.Y - other.Y) / 1600.0;
            double gap = Math.Sqrt((ox * ox) + (oy * oy));
            if (gap < BodyGap && gap > 1e-6)
            {
                double push = (BodyGap - gap) / BodyGap;
                x += ox / gap * push;
                y += oy / gap * push;
            }
        }

        double length = Math.Sqrt((x * x) + (y * y));
        return length < 0.2 ? (wx / distance, wy / distance) : (x / length, y / length);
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
