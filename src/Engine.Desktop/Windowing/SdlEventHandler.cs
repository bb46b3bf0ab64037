using SDL;

namespace Vamtquist.Engine.Desktop.Windowing;

/// <summary>Receives one SDL event, read in place.</summary>
public delegate void SdlEventHandler(in SDL_Event e);
