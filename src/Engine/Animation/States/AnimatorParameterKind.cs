namespace Vamtquist.Engine;

/// <summary>The kinds of value that an animator's transitions test.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition it lets through resets.</summary>
    Trigger,
}
