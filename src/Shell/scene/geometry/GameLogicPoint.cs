namespace Vamtquist;

/// <summary>An integer point of logic space, or any integer pair such as a region or an area.</summary>
public struct GameLogicPoint : IEquatable<GameLogicPoint>
{
    public int X;
    public int Y;

    public GameLogicPoint(int x, int y)
    {
        X = x;
        Y = y;
    }

    public void Reset()
    {
        X = 0;
        Y = 0;
    }

    public readonly bool Equals(GameLogicPoint other) => X == other.X && Y == other.Y;

    public override readonly bool Equals(object? obj) => obj is GameLogicPoint other && Equals(other);

    public override readonly int GetHashCode() => Y ^ (X << 16);

    public static bool operator ==(GameLogicPoint a, GameLogicPoint b) => a.Equals(b);

    public static bool operator !=(GameLogicPoint a, GameLogicPoint b) => !a.Equals(b);

    public override readonly string ToString() => $"({X}, {Y})";
}
