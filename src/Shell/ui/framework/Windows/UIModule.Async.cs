using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class UIModule
{
    /// <summary>The interface-queue entry each asynchronously loaded window holds a reference on, by window name.</summary>
    internal static Dictionary<string, ResourceCacheData> resPath2ResCacheData { get; } = [];

    /// <summary>Opens the window, loading it through the interface queue when it is not loaded yet.</summary>
    public static void PreloadUIAsync(string name, LuaFunction? success, LuaFunction? failure, object?[]? parameters)
    {
        UnRegisteAutoDestroy(name);
        if (GetUI(name) is { } view)
        {
            ShowLoaded(view, name, new AsyncOpen(name, success, failure, parameters));
            return;
        }

        LoadResourceAsync(name, success, failure, parameters);
    }

    /// <summary>Queues the window's asset; <see cref="OnAssetFinishEventHandler"/> finishes the open.</summary>
    public static void LoadResourceAsync(string name, LuaFunction? success, LuaFunction? failure, object?[]? parameters) =>
        UIResourceModule.AddRequest(AssetPath(name), OnAssetFinishEventHandler, new AsyncOpen(name, success, failure, parameters));

    /// <summary>
    /// Makes and shows the window from the loaded asset; a window loaded meanwhile (by another open) is shown
    /// instead, so one name never has two instances. A failure calls the failure function with the parameters.
    /// </summary>
    public static void OnAssetFinishEventHandler(ResourceCacheData entry, long nRequestId, object? param)
    {
        if (param is not AsyncOpen open)
        {
            return;
        }

        if (GetUI(open.Name) is { } loaded)
        {
            ShowLoaded(loaded, open.Name, open);
            return;
        }

        if (Instantiate(entry, open.Name) is { } view)
        {
            resPath2ResCacheData[open.Name] = entry;
            entry.AddRef();
            SetUISortingOrder(view.SceneObject, open.Name, firstLoad: true);
            Finish(open, () => view.Show(open.Success, open.Parameters));
            return;
        }

        Finish(open, () => open.Failure?.Call(open.Parameters ?? []));
        if (entry.loader is { } loader)
        {
            UIResourceModule.MarkInvalidLoader(loader.Url);
        }
    }

    /// <summary>Brings the window's asset into the interface queue's cache without making an instance.</summary>
    public static void PreloadUINotOpening(string name, LuaFunction? success, LuaFunction? failure)
    {
        if (GetUI(name) is not null)
        {
            success?.Dispose();
            failure?.Dispose();
            return;
        }

        UIResourceModule.AddRequest(AssetPath(name), (entry, _, _) =>
        {
            if (entry.Asset is Template)
            {
                Finish(new AsyncOpen(name, success, failure, null), () => success?.Call());
                return;
            }

            LogHelper.ERROR(Context, "The asset is missing or not an object template: " + entry.loader.Url);
            Finish(new AsyncOpen(name, success, failure, null), () => failure?.Call());
            UIResourceModule.MarkInvalidLoader(entry.loader.Url);
        }, null);
    }

    /// <summary>Loads any asset through the interface queue and calls the function once it ends, loaded or not.</summary>
    public static void PreloadSprite(string path, LuaFunction? finish) =>
        UIResourceModule.AddRequest(path, (_, _, _) => Finish(new AsyncOpen(path, finish, null, null), () => finish?.Call()), null);

    private static UIView? Instantiate(ResourceCacheData entry, string name)
    {
        if (entry.loader is not { } loader)
        {
            return null;
        }

        if (loader.Asset is null)
        {
            LogHelper.ERROR(Context, "The window asset is missing: " + loader.Url);
            return null;
        }

        if (loader.Asset is not Template template)
        {
            LogHelper.ERROR(Context, "The window asset is not an object template: " + loader.Url);
            return null;
        }

        SceneObject instance = template.Instantiate(_Instance?.Transform);
        if (instance.GetComponent<UIView>() is not { } view)
        {
            LogHelper.ERROR(Context, "No view component at the root of the window asset: " + name);
            instance.DestroyImmediate();
            return null;
        }

        instance.Name = name;
        if (instance.GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = _Camera;
            canvas.SortingLayerName = "UI";
            canvas.PlaneDistance = PlaneDistance;
        }

        _UIViewMap[name] = view;
        return view;
    }

    private static void ShowLoaded(UIView view, string name, AsyncOpen open)
    {
        SetUISortingOrder(view.SceneObject, name, firstLoad: false);
        Finish(open, () => view.Show(open.Success, open.Parameters));
    }

    /// <summary>Runs the call, then gives both function references back to Lua, even when the call failed.</summary>
    private static void Finish(AsyncOpen open, Action call)
    {
        try
        {
            call();
        }
        finally
        {
            open.Success?.Dispose();
            open.Failure?.Dispose();
        }
    }

    private static void ReleaseCacheEntry(string name)
    {
        if (resPath2ResCacheData.Remove(name, out ResourceCacheData? entry))
        {
            entry.RemoveRef();
        }
    }

    /// <summary>What an asynchronous open carries to its completion.</summary>
    internal sealed record AsyncOpen(string Name, LuaFunction? Success, LuaFunction? Failure, object?[]? Parameters);
}
