namespace Vamtquist.StandIns.Core.World;

/// <summary>One NPC of the stand-in world: where it is, what it does, and the record the shell shares with it.</summary>
internal sealed unsafe class WorldNpc
{
    public int Id;
    public int Kind;
    public int Look;
    public bool IsMe;
    public int BloodStyle = 1;
    public int TalkType;
    public bool Wanders;

    public int X;
    public int Y;
    public int Z;
    public int Dir = 192;
    public int Speed = 96;

    public byte Action = 1;
    public int ActFrame;
    public int TotalFrame = 18;
    public byte Doing = 1;
    public long Hp = 1000;
    public long MaxHp = 1000;
    public byte BloodType = 2;
    public byte NameType;

    /// <summary>Where it walks to; null when it stands.</summary>
    public (int X, int Y)? Target;

    public int WaitFrames;

    /// <summary>Frames left of the current one-shot action (attack, wound, death, jump); 0 = none.</summary>
    public int ActionFramesLeft;

    public int ReviveIn;

    /// <summary>A foe that has noticed the own player (it came near, or struck it) and fights it.</summary>
    public bool Engaged;

    /// <summary>The place a chasing foe keeps on the ring round its prey; -1 while it has none.</summary>
    public int RingSlot = -1;

    /// <summary>Where it was spawned: a foe that gives up a chase walks back there.</summary>
    public int HomeX;
    public int HomeY;

    /// <summary>The shell's block for this NPC; 0 until the shell hands it over.</summary>
    public nint Record;

    /// <summary>The look last sent (slot 38), as the ten numbers after the id.</summary>
    public int[] Feature = [];

    /// <summary>The texts last sent on the name and title slots, by slot, so that they can be told again.</summary>
    public readonly SortedDictionary<int, (string First, string Second)> Texts = [];

    public bool IsDead => Doing == 5;

    /// <summary>Writes the 49-byte record in the layout the shell reads.</summary>
    public void Write()
    {
        if (Record == 0)
        {
            return;
        }

        byte* p = (byte*)Record;
        p[0] = Action;
        *(int*)(p + 1) = ActFrame;
        *(int*)(p + 5) = TotalFrame;
        *(int*)(p + 9) = X;
        *(int*)(p + 13) = Y;
        *(int*)(p + 17) = Z;
        *(int*)(p + 21) = Dir;
        *(long*)(p + 25) = Hp;
        *(long*)(p + 33) = MaxHp;
        p[41] = Doing;
        p[42] = BloodType;
        p[43] = NameType;
        p[44] = 0;
        *(int*)(p + 45) = Speed;
    }
}
