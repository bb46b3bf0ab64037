namespace Vamtquist.StandIns.Core.World;

/// <summary>One missile of the stand-in world, flying from its caster to a point, and the record it shares.</summary>
internal sealed unsafe class WorldMissile
{
    public int Id;
    public int Caster;
    public int Target;
    public int X;
    public int Y;
    public int DstX;
    public int DstY;
    public int Dir;
    public int State = 2;
    public int FramesLeft;

    /// <summary>What an aimed missile does to the caster's foes, and within how many world units.</summary>
    public Strike Strike;
    public double Reach;
    public nint Record;

    /// <summary>Writes the 32-byte record: x, y, state, z, destination x, y, z, direction.</summary>
    public void Write()
    {
        if (Record == 0)
        {
            return;
        }

        int* p = (int*)Record;
        p[0] = X;
        p[1] = Y;
        p[2] = State;
        p[3] = 0;
        p[4] = DstX;
        p[5] = DstY;
        p[6] = 0;
        p[7] = Dir;
    }
}
