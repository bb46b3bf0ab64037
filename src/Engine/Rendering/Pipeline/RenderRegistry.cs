using System.Numerics;

namespace Vamtquist.Engine.Rendering;

/// <summary>
/// The enabled renderers, in one list per object layer, and the enabled cameras. A camera walks only the lists of
/// the layers it draws, so an interface camera never touches the world's renderers. Removal is O(1); order does
/// not matter to drawing.
/// </summary>
internal static class RenderRegistry
{
    private static readonly List<Renderer>[] _byLayer = NewLayerLists();
    private static readonly List<Camera> _cameras = [];

    static RenderRegistry() => EngineSession.JoinWithStartValues(typeof(RenderRegistry));

    /// <summary>Bit n is set while layer n has a renderer.</summary>
    public static int OccupiedLayers { get; private set; }

    /// <summary>Moves on with every renderer added, so that a walk can tell that one arrived behind it.</summary>
    public static int Additions { get; private set; }

    public static List<Camera> Cameras => _cameras;

    /// <summary>The enabled renderers on one layer.</summary>
    public static List<Renderer> OnLayer(int layer) => _byLayer[layer];

    public static void Add(Renderer renderer)
    {
        if (renderer.RegisteredLayer >= 0)
        {
            return;
        }

        Insert(renderer, renderer.SceneObject.Layer);
        Additions++;
    }

    public static void Remove(Renderer renderer)
    {
        int layer = renderer.RegisteredLayer;
        if (layer < 0)
        {
            return;
        }

        var list = _byLayer[layer];
        int slot = renderer.RegisteredSlot;
        int last = list.Count - 1;
        if (slot != last)
        {
            var moved = list[last];
            list[slot] = moved;
            moved.RegisteredSlot = slot;
        }

        list.RemoveAt(last);
        if (last == 0)
        {
            OccupiedLayers &= ~(1 << layer);
        }

        renderer.RegisteredLayer = -1;
        renderer.RegisteredSlot = -1;
    }

    /// <summary>Files a registered renderer again under its object's layer, after that changed.</summary>
    public static void Relayer(Renderer renderer)
    {
        int layer = renderer.SceneObject.Layer;
        if (renderer.RegisteredLayer < 0 || renderer.RegisteredLayer == layer)
        {
            return;
        }

        Remove(renderer);
        Insert(renderer, layer);
        Additions++;
    }

    public static void Add(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public static void Remove(Camera camera) => _cameras.Remove(camera);

    private static void Insert(Renderer renderer, int layer)
    {
        var list = _byLayer[layer];
        renderer.RegisteredLayer = layer;
        renderer.RegisteredSlot = list.Count;
        list.Add(renderer);
        OccupiedLayers |= 1 << layer;
    }

    private static List<Renderer>[] NewLayerLists()
    {
        var lists = new List<Renderer>[Layers.Count];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = [];
        }

        return lists;
    }
}
