namespace Vamtquist;

/// <summary>Receives an object made for a path: true when the caller keeps it, false to hand it back.</summary>
public delegate bool OnPreResFinishHandler(SceneObject obj, object? param);
