namespace Vamtquist;

public sealed partial class UIPanel
{
    public SceneObject? GetObject(string key, bool log = true) => FindChild(key, log);

    public Transform? GetTransform(string key) => FindChild(key, true)?.Transform;

    /// <summary>True for "Main", for any registered key (live or not) and for a key the hierarchy resolves.</summary>
    public bool IsObjectExist(string key) => key == MainKey || m_ObjectList.ContainsKey(key) || Resolve(key) is not null;

    /// <summary>Registers the object under the key, replacing (and saying so) an earlier registration.</summary>
    public void AddObject(string key, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (m_ObjectList.ContainsKey(key))
        {
            LogHelper.ERROR(Context, "AddObject {0} already exist in {1} replace it !!", key, PanelName);
        }

        m_ObjectList[key] = obj;
    }

    /// <summary>Registers the object only when the key is free.</summary>
    public void AddObjectInDict(string key, SceneObject obj) => m_ObjectList.TryAdd(key, obj);

    public void RemoveObjectInDict(string key) => m_ObjectList.Remove(key);

    /// <summary>Writes each registered key with its object's place in the scene to the engine console.</summary>
    public void ShowObjectList()
    {
        foreach ((string key, SceneObject obj) in m_ObjectList)
        {
            string path = IsLive(obj) ? obj.Transform.GetFullHierarchyPath() : "null";
            DebugEx.LogError(key + ", " + path);
        }
    }
}
