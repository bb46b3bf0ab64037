using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Forwards its object's life-cycle moments to Lua functions registered under each moment's key, the engine's own
/// name for it. The fixed step, the late phase and becoming visible have keys but are never forwarded.
/// </summary>
[LuaExport]
public sealed class LuaComponent : Component, IFullScreenPass
{
    /// <summary>The 21 moment keys, in order.</summary>
    public static readonly string[] MomentKeys =
    [
        "OnCreated", "OnEnabled", "OnStart", "OnFrame", "OnDisabled", "OnDestroyed", "OnImmediateUI",
        "OnFixedStep", "OnLateFrame", "OnPreCull", "OnBecameVisible", "OnBecameInvisible", "OnWillRender",
        "OnPreRender", "OnRendered", "OnPostRender", "OnFullScreenPass", "OnGizmos ", "OnQuit", "OnPause",
        "OnFocus",
    ];

    public Dictionary<string, LuaAction> mDictFunc { get; } = [];

    /// <summary>The source and destination of the latest full-screen pass, set before it is forwarded.</summary>
    public RenderTarget? src1 { get; set; }

    public RenderTarget? dest1 { get; set; }

    public bool focus1 { get; set; }

    public bool pauseStatus1 { get; set; }

    /// <summary>Registers a function for a moment; a key that is already present is an error.</summary>
    public void AddFunc(string key, LuaAction callable) => mDictFunc.Add(key, callable);

    /// <summary>The same, for a plain Lua function, as scripts pass one.</summary>
    public void AddFunc(string key, LuaFunction function) => AddFunc(key, new LuaAction(function));

    public void RemoteFunc(string key) => mDictFunc.Remove(key);

    public void CallLuaFunction(string key)
    {
        if (mDictFunc.TryGetValue(key, out LuaAction? callable))
        {
            callable.Invoke();
        }
    }

    void IFullScreenPass.Render(Camera camera, RenderTarget source, RenderTarget destination)
    {
        src1 = source;
        dest1 = destination;
        CallLuaFunction("OnFullScreenPass");
    }

    protected override void OnCreated() => CallLuaFunction("OnCreated");

    protected override void OnEnabled() => CallLuaFunction("OnEnabled");

    protected override void OnStart() => CallLuaFunction("OnStart");

    protected override void OnFrame() => CallLuaFunction("OnFrame");

    protected override void OnDisabled() => CallLuaFunction("OnDisabled");

    protected override void OnDestroyed() => CallLuaFunction("OnDestroyed");

    protected override void OnMoment(Moment moment, bool value)
    {
        switch (moment)
        {
            case Moment.Pause:
                pauseStatus1 = value;
                CallLuaFunction("OnPause");
                break;
            case Moment.Focus:
                focus1 = value;
                CallLuaFunction("OnFocus");
                break;
            case Moment.Visibility when !value:
                CallLuaFunction("OnBecameInvisible");
                break;
            case Moment.Quit:
                CallLuaFunction("OnQuit");
                break;
            case Moment.ImmediateUI:
                CallLuaFunction("OnImmediateUI");
                break;
            case Moment.PreCull:
                CallLuaFunction("OnPreCull");
                break;
            case Moment.WillRender:
                CallLuaFunction("OnWillRender");
                break;
            case Moment.PreRender:
                CallLuaFunction("OnPreRender");
                break;
            case Moment.Rendered:
                CallLuaFunction("OnRendered");
                break;
            case Moment.PostRender:
                CallLuaFunction("OnPostRender");
                break;
            case Moment.Gizmos:
                CallLuaFunction("OnGizmos ");
                break;
        }
    }
}
