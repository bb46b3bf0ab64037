namespace Vamtquist.AudioEngine;

/// <summary>Whether an action reaches one scene object or everything.</summary>
internal enum AEEventScope
{
    SceneObject = 0,
    Global = 1,
}
