using Vamtquist.Scripting;

namespace Vamtquist;

public sealed partial class UIPanel
{
    /// <summary>The name a deleted object carries until the engine removes it, so no path lookup finds it.</summary>
    public const string DestroyingName = "UIPanel.DeleteObject[Destroying]";

    /// <summary>Loads a template at once and instantiates it under the parent; the key of the instance, or nil.</summary>
    public string? DynamicLoadSceneObject(string parentKey, string path, string? name)
    {
        SceneObject? parent = GetObject(parentKey);
        CommonLoader loader = LoaderManager.Load(path, LoaderMode.Sync);
        if (parent is null || loader.Asset is not Template template)
        {
            loader.Release();
            return null;
        }

        SceneObject instance = template.Instantiate(parent.Transform);
        instance.AddMissingComponent<ReferenceLoader>().SetLoader(loader);
        instance.Name = string.IsNullOrEmpty(name) ? InstanceName(instance) : name;
        string key = parentKey + "/" + instance.Name;
        AddObject(key, instance);
        return key;
    }

    /// <summary>
    /// Loads a template in the background and instantiates it under the parent, then calls the function with the
    /// new key and the path. A key that exists already, also when a second load of it completes, only calls.
    /// </summary>
    public void DynamicLoadSceneObjectAsync(string parentKey, string path, string name, LuaFunction? function)
    {
        if (GetObject(parentKey) is not { } parent)
        {
            return;
        }

        string key = parentKey + "/" + name;
        if (IsObjectExist(key))
        {
            CallOnce(function, key, path);
            return;
        }

        MultiReferenceLoader holder = parent.AddMissingComponent<MultiReferenceLoader>();
        bool held = false;
        object? early = null;
        bool answeredEarly = false;
        CommonLoader loader = LoaderManager.Load(path, LoaderMode.Async, result =>
        {
            if (!held)
            {
                answeredEarly = true;
                early = result;
                return;
            }

            OnDynamicLoaded(parent, holder, key, name, path, result, function);
        });
        holder.SetLoader(key, loader);
        held = true;
        if (answeredEarly)
        {
            OnDynamicLoaded(parent, holder, key, name, path, early, function);
        }
    }

    public string? CloneObject(string templateKey, string? name = "", string? parentKey = "") =>
        Clone(templateKey, name, parentKey, samePosition: false);

    /// <summary><see cref="CloneObject"/>, with the clone at the template's world position.</summary>
    public string? CloneObjectAsSamePosition(string templateKey, string? name = "", string? parentKey = "") =>
        Clone(templateKey, name, parentKey, samePosition: true);

    /// <summary>Destroys the object registered under the key and forgets the key and every key below it.</summary>
    public void DeleteObject(string key) => Forget(key, destroy: true);

    /// <summary>Forgets the key and every key below it; nothing is destroyed.</summary>
    public void DeleteObjectListPath(string key) => Forget(key, destroy: false);

    /// <summary>True when the key is the path or lies below it.</summary>
    public static bool CheckContain(string key, string path) =>
        key == path || (key.Length > path.Length && key.StartsWith(path, StringComparison.Ordinal) && key[path.Length] == '/');

    private static string InstanceName(SceneObject obj) => obj.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void CallOnce(LuaFunction? function, string key, string path)
    {
        if (function is null)
        {
            return;
        }

        try
        {
            function.Call(key, path);
        }
        finally
        {
            function.Dispose();
        }
    }

    private void OnDynamicLoaded(
        SceneObject parent, MultiReferenceLoader holder, string key, string name, string path, object? result, LuaFunction? function)
    {
        if (parent.IsDestroyed || IsDestroyed)
        {
            return;
        }

        if (result is null)
        {
            holder.SetLoader(key, null);
            return;
        }

        if (result is not Template template)
        {
            return;
        }

        // Two loads of one key: the later completion finds the first instance and only calls.
        if (IsObjectExist(key))
        {
            holder.PopLoader(key)?.Release();
            CallOnce(function, key, path);
            return;
        }

        SceneObject instance = template.Instantiate(parent.Transform);
        instance.Name = name;
        instance.Transform.LocalScale = parent.Transform.LocalScale;
        instance.AddMissingComponent<ReferenceLoader>().SetLoader(holder.PopLoader(key));
        AddObject(key, instance);
        CallOnce(function, key, path);
    }

    private string? Clone(string templateKey, string? name, string? newParentKey, bool samePosition)
    {
        SceneObject? template = FindChild(templateKey, true);
        int slash = templateKey.LastIndexOf('/');
        string parentKey = (slash < 0 ? "" : templateKey[..(slash + 1)]) + (newParentKey ?? "");
        if (parentKey.EndsWith('/'))
        {
            parentKey = parentKey[..^1];
        }

        // An empty parent key is the panel's own object, where a top-level template lives.
        SceneObject? parent = parentKey.Length == 0 ? SceneObject : FindChild(parentKey, true);
        if (template is null || parent is null)
        {
            return null;
        }

        SceneObject clone = SceneObject.Instantiate(template, parent.Transform);
        clone.Transform.LocalScale = Vector3.One;
        if (samePosition)
        {
            clone.Transform.Position = FindChild(templateKey, true)!.Transform.Position;
        }
        else
        {
            clone.Transform.LocalPosition = Vector3.Zero;
        }

        clone.SetActive(true);
        clone.Name = string.IsNullOrEmpty(name) ? InstanceName(clone) : name;
        string key = parentKey + "/" + clone.Name;
        AddObject(key, clone);
        return key;
    }

    private void Forget(string key, bool destroy)
    {
        Prune(m_ButtonList, key);
        Prune(m_TextList, key);
        Prune(m_ImageList, key);
        if (m_ObjectList.Remove(key, out SceneObject? registered) && destroy && IsLive(registered))
        {
            registered.Name = DestroyingName;
            registered.Destroy();
        }

        Prune(m_ObjectList, key);
        Prune(m_InputList, key);
        Prune(m_LocalizeList, key);
        PruneWidgetMaps(key);
    }

    private static void Prune<T>(Dictionary<string, T> map, string path)
    {
        List<string> keys = [.. map.Keys];
        foreach (string key in keys)
        {
            if (CheckContain(key, path))
            {
                map.Remove(key);
            }
        }
    }

    // The frame-animation and anchor maps go too, or a clone made again under the key would find the dead ones.
    private void PruneWidgetMaps(string key)
    {
        Prune(m_UIAnimationList, key);
        Prune(m_PrefabAnchorList, key);
    }
}
