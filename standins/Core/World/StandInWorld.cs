namespace Vamtquist.StandIns.Core.World;

/// <summary>
/// A small world simulated by the stand-in core: the own player, townspeople, wandering monsters, a boss, other
/// players on horseback; skills with missiles, damage, death and revival. It reaches the shell only through the
/// represent tables and the records the shell shares with it, one logic frame at a time.
/// </summary>
public static partial class StandInWorld
{
    // Represent slots the world sends.
    internal const int RemoveNpc = 0;
    internal const int CreateMissile = 2;
    internal const int RemoveMissile = 3;
    internal const int CreateNpcSlot = 11;
    internal const int ModifyFeature = 38;
    internal const int FlyChar = 0;
    internal const int NameSlot = 0;
    public const int HonorSlot = 2;
    public const int TitleSlot = 4;
    public const int TongSlot = 10;
    internal const int BubbleSlot = 7;
    internal const int MissileChangeRes = 42;
    internal const int PlayNpcEffect = 5;
    internal const int MonsterKind = 0;

    // Logic frames a fallen foe or the own player lies down (18 a second: half a minute, a minute, eight seconds)
    // and what a foe's fall is worth to the own player, in ten-thousandths of a level.
    public const int ReviveFrames = 540;
    public const int BossReviveFrames = 1080;
    public const int PlayerReviveFrames = 144;
    internal const int FoeExperience = 400;
    internal const int BossExperience = 2500;
    internal const int PlayWorldEffect = 4;
    internal const int PlayMissileAfterimage = 63;

    // Effect rows of the sample: the blue bolt, the fire bolt, the cast ring, the hit spark and the death burst.
    internal const int BoltEffect = 2;
    internal const int FireEffect = 3;
    internal const int CastEffect = 4;
    internal const int HitEffect = 8;
    internal const int DeathEffect = 7;

    internal const byte ActStand = 1;
    internal const byte ActRun = 2;
    internal const byte ActDeath = 3;
    internal const byte ActWound = 4;
    internal const byte ActAttack1 = 6;
    internal const byte ActMagic = 8;
    internal const byte ActJump = 9;

    private static readonly Dictionary<int, WorldNpc> s_npcs = [];
    private static readonly Dictionary<int, WorldMissile> s_missiles = [];
    private static readonly List<int> s_scratch = [];
    private static Random s_random = new(7);
    private static int s_nextMissile = 1;
    private static long s_frame;

    /// <summary>Live NPCs of the world.</summary>
    public static int NpcCount => s_npcs.Count;

    public static int MissileCount => s_missiles.Count;

    /// <summary>The own player's id, or 0.</summary>
    public static int OwnPlayerId { get; private set; }

    /// <summary>Only the world of Lua's own making moves about and fights; a plain spawn just stands.</summary>
    public static bool Simulate { get; set; } = true;

    /// <summary>The shell accepted a record for an NPC: the world writes it at once, before answering.</summary>
    internal static bool AcceptNpcRecord(int id, nint record)
    {
        if (record == 0 || !s_npcs.TryGetValue(id, out var npc))
        {
            return false;
        }

        npc.Record = record;
        npc.Write();
        return true;
    }

    internal static bool AcceptMissileRecord(int id, nint record)
    {
        if (record == 0 || !s_missiles.TryGetValue(id, out var missile))
        {
            return false;
        }

        missile.Record = record;
        missile.Write();
        return true;
    }

    /// <summary>Creates an NPC and tells the shell; the shell's record arrives while the event runs.</summary>
    public static void Spawn(int id, int kind, int look, int x, int y, bool isMe, int bloodStyle = 1, int talkType = 0,
        bool wanders = false)
    {
        if (s_npcs.ContainsKey(id))
        {
            Remove(id);
        }

        var npc = new WorldNpc
        {
            Id = id,
            Kind = kind,
            Look = look,
            X = x,
            Y = y,
            IsMe = isMe,
            BloodStyle = bloodStyle,
            TalkType = talkType,
            Wanders = wanders,
            HomeX = x,
            HomeY = y,
            // Only monsters are foes: the townspeople and the other players of this small world wear friendly bars.
            BloodType = (byte)(kind == MonsterKind ? 2 : 1),
            NameType = (byte)(isMe ? 1 : 0),
            // A boss lasts about half a minute of a new player's blows and skills, well within one life.
            MaxHp = bloodStyle == 2 ? 8000 : 1000,
        };
        npc.Hp = npc.MaxHp;
        s_npcs[id] = npc;
        if (isMe)
        {
            OwnPlayerId = id;
        }

        Represent.Event(CreateNpcSlot, id, x, y, look, kind, isMe ? 1 : 0, bloodStyle, talkType & 0xFF);
    }

    public static void Remove(int id)
    {
        if (!s_npcs.Remove(id))
        {
            return;
        }

        // A later NPC of this id wanders about where it is spawned, not where this one was, and walks no path of
        // this one's.
        s_home.Remove(id);
        MapLua.Cancel(id, tell: false);
        if (OwnPlayerId == id)
        {
            OwnPlayerId = 0;
        }

        Represent.Event(RemoveNpc, id);
    }

    /// <summary>Removes every NPC and every missile in flight, telling the shell of each.</summary>
    public static void RemoveAll()
    {
        var ids = new List<int>(s_npcs.Keys);
        foreach (int id in ids)
        {
            Remove(id);
        }

        // A missile the shell is never told of stays on its screen, and in its memory, for good.
        ids.Clear();
        ids.AddRange(s_missiles.Keys);
        s_missiles.Clear();
        foreach (int id in ids)
        {
            Represent.Event(RemoveMissile, id);
        }
    }

    /// <summary>Sends a look: sex, body, weapon, mantle, horse, head, wind, weapon effect, horse effect.</summary>
    public static void SetFeature(int id, int look, int sex, int body, int weapon, int mantle, int horse, int head,
        int wind = 0, int weaponEffect = 0, int horseEffect = 0)
    {
        if (s_npcs.TryGetValue(id, out var npc))
        {
            npc.Feature = [look, sex, body, weapon, mantle, horse, head, wind, weaponEffect, horseEffect];
        }

        Represent.Event(ModifyFeature, id, look, sex, body, weapon, mantle, horse, head, wind, weaponEffect, horseEffect);
    }

    /// <summary>Gives an NPC its shown name.</summary>
    public static void SetName(int id, string name) => Tell(NameSlot, id, name, "");

    // The text slots of an NPC's head: name, honour title, title and guild line.
    private static readonly int[] HeadTextSlots = [NameSlot, HonorSlot, TitleSlot, TongSlot];

    /// <summary>
    /// Sends a text event; what a live NPC's name and title slots were told is kept, for <see cref="RetellTexts"/>.
    /// </summary>
    public static int Tell(int slot, int id, string first, string second)
    {
        if (Array.IndexOf(HeadTextSlots, slot) >= 0 && s_npcs.TryGetValue(id, out var npc))
        {
            npc.Texts[slot] = (first, second);
        }

        return Represent.EventStr(slot, id, first, second);
    }

    /// <summary>
    /// Tells the shell again every live NPC's names and titles, as they were last sent: the shell shows them in the
    /// language chosen since.
    /// </summary>
    public static void RetellTexts()
    {
        var ids = new List<int>(s_npcs.Keys);
        ids.Sort();
        foreach (int id in ids)
        {
            foreach (var (slot, text) in s_npcs[id].Texts)
            {
                Represent.EventStr(slot, id, text.First, text.Second);
            }
        }
    }

    /// <summary>Walks an NPC to a logic point, in place of any path it was walking.</summary>
    public static void MoveTo(int id, int x, int y)
    {
        MapLua.Cancel(id);
        StepTo(id, x, y);
    }

    /// <summary>Walks an NPC to the next corner of the path it walks.</summary>
    internal static void StepTo(int id, int x, int y)
    {
        if (s_npcs.TryGetValue(id, out var npc) && !npc.IsDead)
        {
            npc.Target = (x, y);
        }
    }

    /// <summary>
    /// Walks an NPC along a logic direction (0 to 255, 0 to the right, growing counter-clockwise) until the next
    /// call; a negative direction stops it where it is. An NPC steered so wanders no more.
    /// </summary>
    public static void Go(int id, int dir)
    {
        if (!s_npcs.TryGetValue(id, out var npc) || npc.IsDead)
        {
            return;
        }

        MapLua.Cancel(id);
        npc.Wanders = false;
        if (dir < 0)
        {
            npc.Target = null;
            return;
        }

        // Far enough that the walk lasts until the player lets go; a logic y unit is half an x unit on screen.
        double angle = dir / 256.0 * 2 * Math.PI;
        npc.Target = (npc.X + (int)(Math.Cos(angle) * GoReach * 800), npc.Y + (int)(Math.Sin(angle) * GoReach * 1600));
    }

    private const double GoReach = 20;

    /// <summary>An NPC's logic position and whether it is still walking to a target.</summary>
    public static bool TryGetPosition(int id, out int x, out int y, out bool walking)
    {
        bool found = s_npcs.TryGetValue(id, out var npc);
        (x, y, walking) = found ? (npc!.X, npc.Y, npc.Target is not null) : (0, 0, false);
        return found;
    }

    /// <summary>An NPC walked where it was sent stays there: it wanders no more.</summary>
    public static void StopWandering(int id)
    {
        if (s_npcs.TryGetValue(id, out var npc))
        {
            npc.Wanders = false;
        }
    }

    /// <summary>Places an NPC at once; a path it was walking is over.</summary>
    public static void Place(int id, int x, int y)
    {
        if (s_npcs.TryGetValue(id, out var npc))
        {
            MapLua.Cancel(id);
            npc.X = x;
            npc.Y = y;
            npc.Target = null;
            npc.Write();
        }
    }

    public static void SetAction(int id, int action, int frames)
    {
        if (s_npcs.TryGetValue(id, out var npc) && !npc.IsDead)
        {
            StartAction(npc, (byte)action, Math.Max(1, frames));
        }
    }

    /// <summary>Forgets the whole world (the shell's objects stay until it is told).</summary>
    public static void Clear()
    {
        s_npcs.Clear();
        s_missiles.Clear();
        s_home.Clear();
        OwnPlayerId = 0;
        s_frame = 0;
        s_random = new Random(7);
        Simulate = true;
    }

    /// <summary>One logic frame: everyone moves, acts and fights, then every record is written.</summary>
    public static void Tick()
    {
        s_frame++;
        if (s_npcs.Count == 0 && s_missiles.Count == 0)
        {
            return;
        }

        s_scratch.Clear();
        s_scratch.AddRange(s_npcs.Keys);
        foreach (int id in s_scratch)
        {
            if (s_npcs.TryGetValue(id, out var npc))
            {
                StepNpc(npc);
            }
        }

        StepMissiles();
        foreach (var npc in s_npcs.Values)
        {
            npc.Write();
        }
    }

    private static void StepNpc(WorldNpc npc)
    {
        if (npc.ActionFramesLeft > 0)
        {
            npc.ActFrame++;

            // A jump rises and falls one unit of height over its frames.
            npc.Z = npc.Action == ActJump
                ? (int)(Math.Sin(Math.PI * npc.ActFrame / npc.TotalFrame) * 800)
                : 0;
            if (--npc.ActionFramesLeft == 0)
            {
                EndAction(npc);
            }

            return;
        }

        if (npc.IsDead)
        {
            if (--npc.ReviveIn <= 0)
            {
                Revive(npc);
            }

            return;
        }

        npc.Doing = npc.Doing == 6 ? (byte)1 : npc.Doing;
        if (npc.Target is { } target)
        {
            Walk(npc, target);
        }
        else if (Simulate)
        {
            Think(npc);
        }
        else
        {
            Stand(npc);
        }
    }

    private static void Walk(WorldNpc npc, (int X, int Y) target)
    {
        // World units: x / 800, y / 1600; speed s walks s / 48 units a second, 18 frames a second.
        double wx = (target.X - npc.X) / 800.0;
        double wy = (target.Y - npc.Y) / 1600.0;
        double distance = Math.Sqrt((wx * wx) + (wy * wy));
        double step = npc.Speed / 48.0 / StandInCore.LogicRate;
        if (distance <= step)
        {
            npc.X = target.X;
            npc.Y = target.Y;
            npc.Target = null;
            Stand(npc);
            return;
        }

        var (ux, uy) = npc.Kind == MonsterKind && npc.Engaged ? Sidestep(npc, wx, wy, distance)
            : (wx / distance, wy / distance);
        npc.Dir = LogicDir(ux, uy);
        npc.X += (int)Math.Round(ux * step * 800);
        npc.Y += (int)Math.Round(uy * step * 1600);
        if (npc.Action != ActRun)
        {
            npc.Action = ActRun;
            npc.ActFrame = 0;
            npc.TotalFrame = 8;
        }

        npc.ActFrame = (npc.ActFrame % npc.TotalFrame) + 1;
        npc.Doing = 2;
    }

    private static void Stand(WorldNpc npc)
    {
        if (npc.Action != ActStand)
        {
            npc.Action = ActStand;
            npc.ActFrame = 0;
            npc.TotalFrame = 18;
        }

        npc.ActFrame = (npc.ActFrame % npc.TotalFrame) + 1;
        npc.Doing = 1;
    }

    /// <summary>A logic direction: 0 to 255, 0 to the right, growing counter-clockwise.</summary>
    internal static int LogicDir(double wx, double wy)
    {
        double angle = Math.Atan2(wy, wx);
        int dir = (int)Math.Round(angle / (2 * Math.PI) * 256);
        return ((dir % 256) + 256) % 256;
    }

    private static void Think(WorldNpc npc)
    {
        Stand(npc);
        if (npc.WaitFrames > 0)
        {
            npc.WaitFrames--;
            return;
        }

        npc.WaitFrames = s_random.Next(18, 72);
        if (npc.Wanders)
        {
            npc.Target = (npc.X + s_random.Next(-1600, 1601), npc.Y + s_random.Next(-2400, 2401));
            ClampHome(npc);
        }

        if (npc.Kind == 2 && s_random.Next(4) == 0)
        {
            Represent.EventStr(BubbleSlot, npc.Id, Greetings[s_random.Next(Greetings.Length)], "3000");
        }

        // The own player acts only when the player tells it to; foes only once they have noticed it.
        if (npc.Kind == MonsterKind)
        {
            Hunt(npc);
        }
        else if (npc.Kind == 1 && !npc.IsMe && s_random.Next(2) == 0)
        {
            TryCast(npc);
        }
    }

    private static readonly string[] Greetings = ["Fine weather today!", "Fresh bread, fresh fish!", "Mind the wolves."];

    private static readonly Dictionary<int, (int X, int Y)> s_home = [];

    private static void ClampHome(WorldNpc npc)
    {
        if (!s_home.TryGetValue(npc.Id, out var home))
        {
            s_home[npc.Id] = home = (npc.X, npc.Y);
        }

        if (npc.Target is { } t)
        {
            npc.Target = (Math.Clamp(t.X, home.X - 2400, home.X + 2400), Math.Clamp(t.Y, home.Y - 3200, home.Y + 3200));
        }
    }

    private static void StartAction(WorldNpc npc, byte action, int frames)
    {
        npc.Action = action;
        npc.ActFrame = 0;
        npc.TotalFrame = frames;
        npc.ActionFramesLeft = frames;
        if (npc.Doing != 5)
        {
            npc.Doing = action == ActJump ? (byte)4 : (byte)3;
        }
    }

    private static void EndAction(WorldNpc npc)
    {
        if (npc.IsDead)
        {
            // The corpse lies on its last frame until revival.
            npc.ActFrame = npc.TotalFrame;
            return;
        }

        Stand(npc);
    }
}
