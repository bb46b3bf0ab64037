namespace Vamtquist.StandIns.Core.World;

/// <summary>
/// How far the own player is into its level, in ten-thousandths: falls of its foes add to it, and a full level
/// starts the next from what is left over. A new process starts at the beginning of a level.
/// </summary>
internal static class Experience
{
    public const int Level = 10000;

    public static int Current { get; private set; }

    public static void Gain(int amount) => Current = (Current + Math.Max(0, amount)) % Level;
}
