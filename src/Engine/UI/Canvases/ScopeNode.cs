namespace Vamtquist.Engine.UI;

/// <summary>A group or rectangle mask met while collecting a canvas, with the scope of the same kind around it.</summary>
internal struct ScopeNode
{
    public Component Owner;
    public int Parent;

    /// <summary>This frame's value: the group alpha multiplied down, or the clip rectangle intersected down.</summary>
    public float Alpha;
    public Rect Clip;
}
