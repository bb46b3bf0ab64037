namespace Vamtquist.Engine;

/// <summary>
/// The code behind a Java method: <paramref name="self"/> is null for a static one; object arguments arrive as
/// <see cref="JavaInstance"/>, and an object result is returned as one.
/// </summary>
public delegate object? JavaMethodBody(JavaInstance? self, object?[] args);
