namespace Vamtquist.Engine;

/// <summary>A named value of an animator, with the value it has at first (bools and triggers: 0 or 1).</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterKind Kind { get; set; }

    public float Default { get; set; }
}
