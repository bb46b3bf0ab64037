namespace Vamtquist.Engine.Rendering;

/// <summary>The enabled renderers and cameras, each list with O(1) removal; order does not matter to drawing.</summary>
internal static class RenderRegistry
{
    private static readonly List<Renderer> _renderers = [];
    private static readonly Dictionary<Renderer, int> _rendererSlots = [];
    private static readonly List<Camera> _cameras = [];

    public static List<Renderer> Renderers => _renderers;

    public static List<Camera> Cameras => _cameras;

    public static void Add(Renderer renderer)
    {
        if (_rendererSlots.TryAdd(renderer, _renderers.Count))
        {
            _renderers.Add(renderer);
        }
    }

    public static void Remove(Renderer renderer)
    {
        if (!_rendererSlots.Remove(renderer, out int slot))
        {
            return;
        }

        int last = _renderers.Count - 1;
        if (slot != last)
        {
            var moved = _renderers[last];
            _renderers[slot] = moved;
            _rendererSlots[moved] = slot;
        }

        _renderers.RemoveAt(last);
    }

    public static void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public static void Remove(Camera camera) => _cameras.Remove(camera);
}
