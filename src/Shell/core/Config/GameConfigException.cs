namespace Vamtquist;

/// <summary>A configuration fault at launch: a missing section or required key, or a value that is no number.</summary>
public sealed class GameConfigException : Exception
{
    public GameConfigException(string message)
        : base(message)
    {
    }

    public GameConfigException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
