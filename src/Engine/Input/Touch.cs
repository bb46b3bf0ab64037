namespace Vamtquist.Engine;

/// <summary>One finger in this frame: its id, phase, position in screen pixels (origin bottom-left) and movement.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
