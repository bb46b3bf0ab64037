namespace Vamtquist.Engine.Desktop.Windowing;

/// <summary>There is no display to open a window on, or no OpenGL 3.3 to draw with.</summary>
public sealed class PlatformUnavailableException(string message) : Exception(message);
