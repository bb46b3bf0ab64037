namespace Vamtquist.Engine;

/// <summary>
/// A named call at a time of a clip: the method of that name on each component of the animated object, given
/// the argument that its one parameter takes (int, float or string), or none.
/// </summary>
public sealed class ClipEvent
{
    public float Time { get; set; }

    public string Function { get; set; } = "";

    public int Int { get; set; }

    public float Float { get; set; }

    public string String { get; set; } = "";
}
