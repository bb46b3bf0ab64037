namespace Vamtquist.StandIns.Core.World;

// Missiles, what they strike and what a strike does: damage, a fall with its time on the ground and its worth, and
// standing up again.
public static partial class StandInWorld
{
    /// <summary>Attacks the nearest living enemy in reach with a missile.</summary>
    private static void TryCast(WorldNpc caster)
    {
        WorldNpc? best = null;
        double bestDistance = 9000;
        foreach (var other in s_npcs.Values)
        {
            if (!IsFoe(caster, other))
            {
                continue;
            }

            double d = Math.Abs(other.X - caster.X) + (Math.Abs(other.Y - caster.Y) / 2.0);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = other;
            }
        }

        if (best is null)
        {
            return;
        }

        caster.Dir = LogicDir((best.X - caster.X) / 800.0, (best.Y - caster.Y) / 1600.0);
        StartAction(caster, caster.BloodStyle == 2 ? ActMagic : ActAttack1, 9);
        Launch(caster, best);
    }

    /// <summary>Players fight monsters and monsters the own player; nobody fights the dead or itself.</summary>
    private static bool IsFoe(WorldNpc caster, WorldNpc other) =>
        other != caster && !other.IsDead && (caster.IsMe || caster.Kind == 1 ? other.Kind == 0 : other.IsMe);

    private static void Launch(WorldNpc caster, WorldNpc target) =>
        Launch(caster, target.Id, target.X, target.Y, caster.Dir, 12);

    /// <summary>
    /// Sends a missile from an NPC to a logic point over the given logic frames: the missile's id, or 0 for an
    /// unknown caster. Without a strike it hits nothing; a bolt hits the first of the caster's foes that it passes
    /// within reach (world units) and ends there, a blast every foe within reach of the point where it lands.
    /// </summary>
    public static int Launch(int casterId, int dstX, int dstY, int frames, Strike strike = Strike.None,
        double reach = 0)
    {
        if (!s_npcs.TryGetValue(casterId, out var caster) || caster.IsDead)
        {
            return 0;
        }

        int dir = LogicDir((dstX - caster.X) / 800.0, (dstY - caster.Y) / 1600.0);
        int id = Launch(caster, 0, dstX, dstY, dir, Math.Max(1, frames));
        var missile = s_missiles[id];
        missile.Strike = double.IsFinite(reach) && reach > 0 ? strike : Strike.None;
        missile.Reach = missile.Strike == Strike.None ? 0 : Math.Min(reach, MaxReach);
        return id;
    }

    // No aimed missile reaches further than the show range's width round where it is.
    private const double MaxReach = 8;

    private static int Launch(WorldNpc caster, int targetId, int dstX, int dstY, int dir, int frames)
    {
        var missile = new WorldMissile
        {
            Id = s_nextMissile++,
            Caster = caster.Id,
            Target = targetId,
            X = caster.X,
            Y = caster.Y,
            DstX = dstX,
            DstY = dstY,
            Dir = dir,
            FramesLeft = frames,
        };
        s_missiles[missile.Id] = missile;
        Represent.Event(CreateMissile, missile.Id, missile.X, missile.Y, 0, caster.Id, 0, 1, 0, -missile.Dir);
        Represent.Event(MissileChangeRes, missile.Id, caster.Kind == 1 ? BoltEffect : FireEffect, caster.Kind + 1);
        Represent.Event(PlayNpcEffect, caster.Id, CastEffect, 1);
        if (caster.IsMe)
        {
            // The own player's bolts leave a fading trail: 150 ms at 70 %, one image every 30 ms.
            Represent.Event(PlayMissileAfterimage, missile.Id, 150, 70, 30);
        }

        return missile.Id;
    }

    private static void StepMissiles()
    {
        s_scratch.Clear();
        s_scratch.AddRange(s_missiles.Keys);
        foreach (int id in s_scratch)
        {
            var missile = s_missiles[id];
            if (missile.FramesLeft <= 0)
            {
                s_missiles.Remove(id);
                Represent.Event(RemoveMissile, id);
                if (s_npcs.TryGetValue(missile.Target, out var target))
                {
                    Damage(target, HitDamage(missile.Caster), missile.Caster);
                }
                else if (missile.Strike == Strike.Blast)
                {
                    StrikeFoes(missile, all: true);
                }

                continue;
            }

            missile.X += (missile.DstX - missile.X) / missile.FramesLeft;
            missile.Y += (missile.DstY - missile.Y) / missile.FramesLeft;
            missile.FramesLeft--;
            missile.State = missile.FramesLeft == 0 ? 3 : 2;
            if (missile.Strike == Strike.Bolt && StrikeFoes(missile, all: false))
            {
                // Spent on the foe it met: it ends where it is, and lands no more.
                missile.State = 3;
                missile.FramesLeft = 0;
                missile.Strike = Strike.None;
            }

            missile.Write();
        }
    }

    /// <summary>Damages the first (or every) living foe of the missile's caster within its reach; true when any.</summary>
    private static bool StrikeFoes(WorldMissile missile, bool all)
    {
        if (!s_npcs.TryGetValue(missile.Caster, out var caster))
        {
            return false;
        }

        bool struck = false;
        s_hits.Clear();
        foreach (var other in s_npcs.Values)
        {
            double wx = (other.X - missile.X) / 800.0, wy = (other.Y - missile.Y) / 1600.0;
            if (IsFoe(caster, other) && (wx * wx) + (wy * wy) <= missile.Reach * missile.Reach)
            {
                s_hits.Add(other);
                struck = true;
                if (!all)
                {
                    break;
                }
            }
        }

        // Damage may kill, and a death is told to the shell at once: the loop over the world is over by then.
        foreach (var foe in s_hits)
        {
            Damage(foe, missile.Strike == Strike.Bolt ? 320 + s_random.Next(160) : 240 + s_random.Next(120),
                missile.Caster);
        }

        return struck;
    }

    private static readonly List<WorldNpc> s_hits = [];

    private static void Damage(WorldNpc target, int amount, int casterId)
    {
        if (target.IsDead)
        {
            return;
        }

        target.Hp = Math.Max(0, target.Hp - amount);
        Represent.Event64(FlyChar, target.Id, 1, amount);
        Represent.Event(PlayNpcEffect, target.Id, HitEffect, 2);
        if (casterId == OwnPlayerId)
        {
            Provoke(target);
        }

        if (target.Hp == 0)
        {
            Fall(target, casterId);
        }
        else if (target.ActionFramesLeft == 0)
        {
            StartAction(target, ActWound, 5);
        }
    }

    private static void Fall(WorldNpc target, int casterId)
    {
        target.Doing = 5;
        target.Target = null;
        target.Engaged = false;
        target.RingSlot = -1;
        target.ReviveIn = target.IsMe ? PlayerReviveFrames
            : target.BloodStyle == 2 ? BossReviveFrames : ReviveFrames;
        StartAction(target, ActDeath, 12);
        Represent.Event(PlayWorldEffect, DeathEffect, target.X, target.Y);
        if (target.IsMe)
        {
            WorldLua.TellOwnPlayerFell((target.ReviveIn + 12 + StandInCore.LogicRate - 1) / StandInCore.LogicRate);
        }
        else if (casterId == OwnPlayerId)
        {
            Experience.Gain(target.BloodStyle == 2 ? BossExperience : FoeExperience);
            WorldLua.TellFell(target.Id, Experience.Current);
        }
    }

    /// <summary>
    /// A fallen NPC stands up again at full health, in a ring of light, and the scripts hear of it: a foe where it
    /// lay, the own player where it arrived on the map, out of the foes' notice.
    /// </summary>
    private static void Revive(WorldNpc npc)
    {
        if (npc.IsMe)
        {
            (npc.X, npc.Y) = (npc.HomeX, npc.HomeY);
        }

        npc.Hp = npc.MaxHp;
        npc.Doing = 6;
        npc.Action = ActStand;
        npc.ActFrame = 0;
        npc.TotalFrame = 18;
        npc.WaitFrames = StandInCore.LogicRate;
        Represent.Event(PlayNpcEffect, npc.Id, CastEffect, 1);
        WorldLua.TellStoodUp(npc.Id);
    }
}
