namespace Vamtquist.Engine;

/// <summary>
/// Moments that reach components through <see cref="Component.OnMoment"/>. The application's come from
/// <see cref="AppMoments"/>; the drawing ones are raised by the renderer on the objects concerned, through
/// <see cref="SceneObject.RaiseMoment"/>.
/// </summary>
public enum Moment
{
    /// <summary>The application is about to quit.</summary>
    Quit,

    /// <summary>Paused (value true) or resumed (false).</summary>
    Pause,

    /// <summary>Got (value true) or lost (false) the input focus.</summary>
    Focus,

    LowMemory,

    /// <summary>On a camera's object, before it culls.</summary>
    PreCull,

    /// <summary>On a renderer's object, once per camera that is about to draw it.</summary>
    WillRender,

    /// <summary>On a camera's object, before it draws.</summary>
    PreRender,

    /// <summary>On a renderer's object, after a camera drew it.</summary>
    Rendered,

    /// <summary>On a camera's object, after it drew.</summary>
    PostRender,

    /// <summary>A renderer became visible to some camera (value true) or to none (false).</summary>
    Visibility,

    /// <summary>The immediate-mode UI pass of the frame.</summary>
    ImmediateUI,

    /// <summary>Debug drawing.</summary>
    Gizmos,
}
