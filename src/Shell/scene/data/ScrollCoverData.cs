namespace Vamtquist;

/// <summary>One scrolling cover object of a map scene and its speeds.</summary>
public sealed class ScrollCoverData
{
    public SceneObject? ScrollGO;
    public float XSpeed;
    public float YSpeed;
}
