namespace Vamtquist.Engine;

/// <summary>What return does in an input box.</summary>
public enum LineType
{
    /// <summary>One line; return submits and ends the edit.</summary>
    SingleLine,

    /// <summary>Wrapped lines, but return submits and ends the edit.</summary>
    MultiLineSubmit,

    /// <summary>Return types a new line.</summary>
    MultiLineNewline,
}
