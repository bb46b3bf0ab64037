namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Raises the drawing moments on the objects of renderers that ask for them (<see cref="Renderer.RaisesDrawMoments"/>):
/// will-render and rendered for each camera that draws them, and visibility when they come into the view of some
/// camera or leave all. Moments are raised between steps of drawing, never while a camera is gathering.
/// </summary>
internal static class DrawMoments
{
    private static readonly List<Renderer> _inCamera = [];
    private static readonly List<Renderer> _becameVisible = [];
    private static List<Renderer> _visible = [];
    private static List<Renderer> _visibleBefore = [];

    /// <summary>Notes a renderer that a camera will draw; <paramref name="lastDrawn"/> is its stamp before this one.</summary>
    public static void Note(Renderer renderer, int lastDrawn, int frame)
    {
        _inCamera.Add(renderer);
        if (lastDrawn == frame)
        {
            return;
        }

        _visible.Add(renderer);
        if (lastDrawn != frame - 1)
        {
            _becameVisible.Add(renderer);
        }
    }

    public static void BeforeCameraDraws() => Raise(_inCamera, Moment.WillRender, false);

    public static void AfterCameraDrew()
    {
        Raise(_inCamera, Moment.Rendered, false);
        _inCamera.Clear();
    }

    /// <summary>After every camera: visibility changes since the last frame.</summary>
    public static void EndFrame(int frame)
    {
        Raise(_becameVisible, Moment.Visibility, true);
        _becameVisible.Clear();
        foreach (var renderer in _visibleBefore)
        {
            if (!renderer.IsDestroyed && renderer.DrawnInFrame != frame && renderer.RaisesDrawMoments)
            {
                renderer.SceneObject.RaiseMoment(Moment.Visibility, false);
            }
        }

        _visibleBefore.Clear();
        (_visible, _visibleBefore) = (_visibleBefore, _visible);
    }

    private static void Raise(List<Renderer> renderers, Moment moment, bool value)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            if (!renderers[i].IsDestroyed)
            {
                renderers[i].SceneObject.RaiseMoment(moment, value);
            }
        }
    }
}
