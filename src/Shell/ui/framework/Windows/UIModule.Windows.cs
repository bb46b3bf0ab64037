using Vamtquist.Engine;

namespace Vamtquist;

public sealed partial class UIModule
{
    public const string ViewFolder = "UI/views/";

    public const string TemplateExtension = ".template";

    /// <summary>Sort order of the bottom popup slot.</summary>
    public static int m_PopUoWindowBegin = 1000;

    /// <summary>Sort-order step between popup slots.</summary>
    public static int m_EachWindowInterval = 50;

    /// <summary>Every loaded window by window name, shown or hidden.</summary>
    internal static Dictionary<string, UIView> _UIViewMap { get; } = [];

    /// <summary>The open popups, bottom first.</summary>
    internal static List<string> _UIViewStack { get; } = [];

    /// <summary>Loads a window asset by path in blocking mode; the resource layer installs the real loader.</summary>
    internal static Func<string, Asset?> LoadWindowAsset { get; set; } = _ => null;

    public static UIView? GetUI(string name) =>
        _UIViewMap.TryGetValue(name, out UIView? view) && !view.IsDestroyed ? view : null;

    public static string? GetTopWindow() => _UIViewStack.Count == 0 ? null : _UIViewStack[^1];

    /// <summary>Opens the window at once, loading it first when needed; false when the load failed.</summary>
    public static bool PreloadUI(string name, Action<object?[]>? open, object?[]? parameters)
    {
        UnRegisteAutoDestroy(name);
        bool firstLoad = false;
        if (GetUI(name) is null)
        {
            if (!LoadResource(name, open, parameters))
            {
                return false;
            }

            firstLoad = true;
        }

        UIView view = GetUI(name)!;
        SetUISortingOrder(view.SceneObject, name, firstLoad);
        view.Show(open, parameters);
        return true;
    }

    public static bool LoadResource(string name, Action<object?[]>? open, object?[]? parameters)
    {
        if (LoadWindowAsset(ViewFolder + name + TemplateExtension) is not Template template)
        {
            LogHelper.ERROR(Context, "Failed to load the window asset: " + name);
            return false;
        }

        SceneObject instance = template.Instantiate(_Instance?.Transform);
        instance.Name = name;
        instance.ResetTransform();
        if (instance.GetComponent<UIView>() is not { } view)
        {
            LogHelper.ERROR(Context, "No view component at the root of the window asset: " + name);
            instance.DestroyImmediate();
            return false;
        }

        _UIViewMap[name] = view;
        return true;
    }

    /// <summary>A popup takes the next slot (or moves to the top); a window with a row gets its order once.</summary>
    public static void SetUISortingOrder(SceneObject root, string name, bool firstLoad)
    {
        int order = UISetting.GetUISortingOrder(name);
        if (order != UISetting.m_UndefineCode)
        {
            if (firstLoad)
            {
                ResetCanvasLayer(root, order);
            }

            return;
        }

        if (_UIViewStack.Contains(name))
        {
            PushGOFront(name);
            return;
        }

        ResetCanvasLayer(root, PopupSlot(_UIViewStack.Count));
        _UIViewStack.Add(name);
    }

    /// <summary>Moves a popup to the top slot; the popups above it move down one slot each.</summary>
    public static void PushGOFront(string name)
    {
        int index = _UIViewStack.LastIndexOf(name);
        if (index < 0 || index == _UIViewStack.Count - 1)
        {
            return;
        }

        _UIViewStack.RemoveAt(index);
        for (int slot = index; slot < _UIViewStack.Count; slot++)
        {
            if (GetUI(_UIViewStack[slot]) is { } above)
            {
                ResetCanvasLayer(above.SceneObject, PopupSlot(slot));
            }
        }

        if (GetUI(name) is { } view)
        {
            ResetCanvasLayer(view.SceneObject, PopupSlot(_UIViewStack.Count));
        }

        _UIViewStack.Add(name);
    }

    private static int PopupSlot(int position) => m_PopUoWindowBegin + (m_EachWindowInterval * position);
}
