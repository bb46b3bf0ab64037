using Vamtquist.Engine;
using Vamtquist.Scripting;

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

    /// <summary>Window assets by path for tests; null: the resource layer's blocking loader.</summary>
    internal static Func<string, Asset?>? LoadWindowAsset { get; set; }

    public static UIView? GetUI(string name) =>
        _UIViewMap.TryGetValue(name, out UIView? view) && !view.IsDestroyed ? view : null;

    public static string? GetTopWindow() => _UIViewStack.Count == 0 ? null : _UIViewStack[^1];

    /// <summary>Opens the window at once, loading it first when needed; false when the load failed.</summary>
    public static bool PreloadUI(string name, LuaFunction? open, object?[]? parameters)
    {
        UnRegisteAutoDestroy(name);
        bool firstLoad = false;
        if (GetUI(name) is null)
        {
            if (!LoadResource(name, open, parameters))
            {
                open?.Dispose();
                return false;
            }

            firstLoad = true;
        }

        UIView view = GetUI(name)!;
        SetUISortingOrder(view.SceneObject, name, firstLoad);
        try
        {
            view.Show(open, parameters);
        }
        finally
        {
            open?.Dispose();
        }

        return true;
    }

    /// <summary>Loads and instantiates the window in blocking mode and registers its view; the window holds its loader.</summary>
    public static bool LoadResource(string name, LuaFunction? open, object?[]? parameters)
    {
        string path = AssetPath(name);
        BaseLoader? loader = null;
        Asset? asset;
        if (LoadWindowAsset is { } testAssets)
        {
            asset = testAssets(path);
        }
        else
        {
            CommonLoader common = LoaderManager.Load(path, LoaderMode.Sync);
            loader = common;
            asset = common.Asset;
        }

        if (asset is not Template template)
        {
            LogHelper.ERROR(Context, "Failed to load the window asset: " + name);
            loader?.Release();
            return false;
        }

        SceneObject instance = template.Instantiate(_Instance?.Transform);
        instance.Name = name;
        instance.ResetTransform();
        instance.AddMissingComponent<ReferenceLoader>().SetLoader(loader);
        if (instance.GetComponent<UIView>() is not { } view)
        {
            LogHelper.ERROR(Context, "No view component at the root of the window asset: " + name);
            instance.DestroyImmediate();
            return false;
        }

        _UIViewMap[name] = view;
        return true;
    }

    /// <summary>"UI/views/" + the window name + the template extension.</summary>
    public static string AssetPath(string name) => ViewFolder + name + TemplateExtension;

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
