namespace Vamtquist.Engine;

/// <summary>One queued platform event; <see cref="Text"/> carries key names and typed text.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Id, Vector2 Value, string? Text);
