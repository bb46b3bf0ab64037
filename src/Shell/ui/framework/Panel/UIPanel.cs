using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// How a window's Lua class reaches the widgets of its window: by keys, paths of object names below the panel's
/// own object ("Main" is the object itself). What a key resolves to is remembered per widget kind; entries of
/// destroyed objects read as absent until the key is removed or replaced. Every operation may be replaced from Lua.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed partial class UIPanel : Component
{
    /// <summary>The key of the panel's own object; never stored in a map.</summary>
    public const string MainKey = "Main";

    private const string Context = "UIPanel";

    internal readonly Dictionary<string, SceneObject> m_ObjectList;
    internal readonly Dictionary<string, Button> m_ButtonList;
    internal readonly Dictionary<string, Label> m_TextList;
    internal readonly Dictionary<string, Image> m_ImageList;
    internal readonly Dictionary<string, InputBox> m_InputList;
    internal readonly Dictionary<string, UIAnimation> m_UIAnimationList;
    internal readonly Dictionary<string, PrefabAnchor> m_PrefabAnchorList;
    internal readonly Dictionary<string, bool> m_LocalizeList;
    internal readonly Dictionary<string, SpriteRequest> m_SpriteRequestList;
    internal readonly Dictionary<string, LuaFunction> m_SpriteLoadCallBack;

    /// <summary>
    /// The Lua values of each binding, by the widget event (or view) it is bound to, so a replaced binding gives its
    /// function back at once and the panel's end gives back the rest.
    /// </summary>
    private readonly Dictionary<object, Binding> _bindings = [];

    public UIPanel()
    {
        m_ObjectList = new(StringComparer.Ordinal);
        m_ButtonList = new(StringComparer.Ordinal);
        m_TextList = new(StringComparer.Ordinal);
        m_ImageList = new(StringComparer.Ordinal);
        m_InputList = new(StringComparer.Ordinal);
        m_UIAnimationList = new(StringComparer.Ordinal);
        m_PrefabAnchorList = new(StringComparer.Ordinal);
        m_LocalizeList = new(StringComparer.Ordinal);
        m_SpriteRequestList = new(StringComparer.Ordinal);
        m_SpriteLoadCallBack = new(StringComparer.Ordinal);
    }

    /// <summary>Set and read by Lua only.</summary>
    public string UIPath { get; set; } = "";

    private string PanelName => SceneObject.Name;

    /// <summary>Pending sprite requests end with the panel, also one destroyed before it was ever shown.</summary>
    protected override void OnReleased()
    {
        foreach (SpriteRequest request in m_SpriteRequestList.Values)
        {
            UIResourceModule.DelRequest(request.Id);
        }

        m_SpriteRequestList.Clear();
        foreach (LuaFunction callback in m_SpriteLoadCallBack.Values)
        {
            callback.Dispose();
        }

        m_SpriteLoadCallBack.Clear();
        foreach (Binding held in _bindings.Values)
        {
            DisposeAll(held.Values);
        }

        _bindings.Clear();
    }

    /// <summary>
    /// Holds the values of a binding to the target of a widget; a replacing binding gives back those held before.
    /// Bindings of widgets destroyed meanwhile (deleted clones) give theirs back here too, so a long-lived window
    /// does not gather them.
    /// </summary>
    private void HoldBinding(Component owner, object target, bool replace, params LuaReference[] values)
    {
        DropDeadBindings();
        if (!_bindings.TryGetValue(target, out Binding? held))
        {
            _bindings[target] = held = new Binding(owner, []);
        }
        else if (replace)
        {
            DisposeAll(held.Values, keep: values);
        }

        held.Values.AddRange(values);
    }

    private void ReleaseBinding(object target)
    {
        if (_bindings.Remove(target, out Binding? held))
        {
            DisposeAll(held.Values);
        }
    }

    private void DropDeadBindings()
    {
        List<object>? dead = null;
        foreach ((object target, Binding held) in _bindings)
        {
            if (held.Owner.IsDestroyed)
            {
                (dead ??= []).Add(target);
            }
        }

        if (dead is not null)
        {
            foreach (object target in dead)
            {
                ReleaseBinding(target);
            }
        }
    }

    private static void DisposeAll(List<LuaReference> held, LuaReference[]? keep = null)
    {
        foreach (LuaReference value in held)
        {
            if (keep is null || Array.IndexOf(keep, value) < 0)
            {
                value.Dispose();
            }
        }

        held.Clear();
    }

    /// <summary>The Lua values one widget binding holds.</summary>
    private sealed record Binding(Component Owner, List<LuaReference> Values);

    /// <summary>The one pending sprite request of an image.</summary>
    internal readonly record struct SpriteRequest(long Id, string Path, Image Image);

    private static bool IsLive(EngineObject? value) => value is { IsDestroyed: false };
}
