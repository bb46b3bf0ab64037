namespace Vamtquist.Engine;

/// <summary>What a gesture event hands its handlers; one instance per recogniser, reused for every event.</summary>
public sealed class Gesture
{
    /// <summary>The finger the event is about (the first of two for two-finger events).</summary>
    public int FingerIndex { get; internal set; }

    /// <summary>Fingers on the screen when the event was raised.</summary>
    public int TouchCount { get; internal set; }

    /// <summary>Screen pixels; for two-finger events the midpoint.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 StartPosition { get; internal set; }

    /// <summary>How much the two fingers' distance changed this frame, in pixels, always positive.</summary>
    public float DeltaPinch { get; internal set; }

    /// <summary>Seconds since the finger came down.</summary>
    public float ActionTime { get; internal set; }
}
