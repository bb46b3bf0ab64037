namespace Vamtquist.Engine;

/// <summary>What a scroll view does when its content is moved past its edges.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>It may go past while dragged and springs back after.</summary>
    Elastic,

    /// <summary>It stops at the edges.</summary>
    Clamped,
}
