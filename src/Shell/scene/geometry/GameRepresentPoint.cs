namespace Vamtquist;

/// <summary>A point in world units.</summary>
public struct GameRepresentPoint
{
    public float X;
    public float Y;

    public GameRepresentPoint(float x, float y)
    {
        X = x;
        Y = y;
    }
}
