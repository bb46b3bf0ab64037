/*
 * Ties a window to its Lua script object and passes engine callbacks on to it. OnCreated calls
 * Bind, which asks Lua's "Ui.GetClass" for the object and looks up each callback by name once,
 * storing it in a wrapper field. The overrides then only invoke those fields, so a callback
 * replaced in Lua after binding is not picked up; "DestroyWindow" can still be exchanged through
 * FuncDoDestroy. OnReleased gives the references back.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

public partial class UIView
{
    /// <summary>
    /// A null wrapper means that the class has no such function or that nothing was bound, so each
    /// call goes through "?." and does nothing then.
    /// </summary>
    private LuaAction<UIView>? m_funcOnAwake;
    private LuaAction? m_funcOnStart;
    private LuaAction? m_funcOnUpdate;
    private LuaAction? m_funcOnLateUpdate;
    private LuaAction? m_funcOnFixedUpdate;
    private LuaAction? m_funcOnDestroy;
    private LuaAction? m_funcOnWillRenderCanvas;
    private LuaAction? m_funcOnEnable;
    private LuaAction? m_funcOnDisable;
    private LuaAction<bool>? m_funcOnPause;
    private LuaAction<string>? m_funcDoDestroy;
    /// <summary>
    /// Keeps the handler on the canvas event at most once and lets Unsubscribe run repeatedly, as
    /// both OnDisabled and OnReleased call it.
    /// </summary>
    private bool m_subscribedToCanvases;

    public LuaState? m_luaState { get; private set; }

    /// <summary>The window's script object; null without a binding or when it failed.</summary>
    public LuaTable? m_luaObj { get; private set; }

    /// <summary>The class's "DestroyWindow", which Lua may replace.</summary>
    public LuaFunction? FuncDoDestroy
    {
        get => m_funcDoDestroyFunction;
        set
        {
            LuaHold.Swap(ref m_funcDoDestroyFunction, value);
            m_funcDoDestroy?.Dispose();
            // The wrapper is built with the current m_luaObj, so the script object has to be set
            // before a function is assigned here.
            m_funcDoDestroy = value is null ? null : new LuaAction<string>(value, m_luaObj);
        }
    }

    private LuaFunction? m_funcDoDestroyFunction;

    protected override void OnCreated()
    {
        // Fetched before the class name check because Show and Hide animate windows without a Lua
        // class too.
        m_ScaleAnim = GetComponent<UIViewAnimationScale>();
        m_animCtrl = GetComponent<UIViewAnimationController>();
        if (m_luaClassName.Length == 0)
        {
            return;
        }

        Bind();
        m_funcOnAwake?.Invoke(this);
    }

    protected override void OnStart() => m_funcOnStart?.Invoke();

    protected override void OnFrame() => m_funcOnUpdate?.Invoke();

    protected override void OnLateFrame() => m_funcOnLateUpdate?.Invoke();

    protected override void OnFixedStep() => m_funcOnFixedUpdate?.Invoke();

    protected override void OnEnabled()
    {
        // Only a window whose class has "OnWillRenderCanvas" joins the event, which spares the
        // others a call at each canvas render.
        if (m_funcOnWillRenderCanvas is not null && !m_subscribedToCanvases)
        {
            Canvas.WillRenderCanvases += OnWillRenderCanvases;
            m_subscribedToCanvases = true;
        }

        m_funcOnEnable?.Invoke();
    }

    protected override void OnDisabled()
    {
        Unsubscribe();
        m_funcOnDisable?.Invoke();
    }

    protected override void OnMoment(Moment moment, bool value)
    {
        // Both values are passed on, so Lua hears of the pause and of the resume; other moments
        // are dropped.
        if (moment == Moment.Pause)
        {
            m_funcOnPause?.Invoke(value);
        }
    }

    protected override void OnDestroyed()
    {
        // Lua is called first, while the images below still have their sprites.
        m_funcOnDestroy?.Invoke();
        var images = new List<Image>();
        SceneObject.GetComponentsInChildren(images);
        foreach (Image image in images)
        {
            image.Sprite = null;
        }
    }

    /// <summary>Every function reference goes back to Lua, also for a window destroyed before it was ever shown.</summary>
    protected override void OnReleased()
    {
        Unsubscribe();
        m_funcOnAwake?.Dispose();
        m_funcOnStart?.Dispose();
        m_funcOnUpdate?.Dispose();
        m_funcOnLateUpdate?.Dispose();
        m_funcOnFixedUpdate?.Dispose();
        m_funcOnDestroy?.Dispose();
        m_funcOnWillRenderCanvas?.Dispose();
        m_funcOnEnable?.Dispose();
        m_funcOnDisable?.Dispose();
        m_funcOnPause?.Dispose();
        // Assigning null through the property clears both the function and its wrapper; the script
        // object the wrappers were built with goes last.
        FuncDoDestroy = null;
        m_luaObj?.Dispose();
        m_luaObj = null;
    }

    private void OnWillRenderCanvases() => m_funcOnWillRenderCanvas?.Invoke();

    private void Unsubscribe()
    {
        if (m_subscribedToCanvases)
        {
            Canvas.WillRenderCanvases -= OnWillRenderCanvases;
            m_subscribedToCanvases = false;
        }
    }

    private void Bind()
    {
        m_luaState = CppModule._LuaEnv;
        using LuaTable? ui = CppModule.GetGlobalTable("Ui");
        object? scriptObject = null;
        if (ui?["GetClass"] is LuaFunction getClass)
        {
            using (getClass)
            {
                // Passing the table first makes this the Lua method call Ui:GetClass(name). No
                // result counts as null and ends in the error below.
                object?[] results = getClass.Call(ui, m_luaClassName);
                scriptObject = results.Length > 0 ? results[0] : null;
            }
        }

        // On failure the wrappers all stay null: the window still shows and hides, but no callback
        // reaches Lua.
        if (scriptObject is not LuaTable table)
        {
            (scriptObject as IDisposable)?.Dispose();
            m_luaObj = null;
            LogHelper.ERROR("UIView", "Init error, luaClassname: {0}", m_luaClassName);
            return;
        }

        // Stored before "DestroyWindow" is bound below, since that setter reads m_luaObj, whereas
        // the lookups receive the table directly.
        m_luaObj = table;
        m_funcOnAwake = Lookup(table, "OnAwake", f => new LuaAction<UIView>(f, table));
        m_funcOnStart = Action(table, "OnStart");
        m_funcOnUpdate = Action(table, "OnUpdate");
        m_funcOnLateUpdate = Action(table, "OnLateUpdate");
        m_funcOnFixedUpdate = Action(table, "OnFixedUpdate");
        // The Lua name differs from the field's here, as it does for "OnApplicationPause".
        m_funcOnDestroy = Action(table, "OnDestroyed");
        m_funcOnWillRenderCanvas = Action(table, "OnWillRenderCanvas");
        m_funcOnEnable = Action(table, "OnEnable");
        m_funcOnDisable = Action(table, "OnDisable");
        m_funcOnPause = Lookup(table, "OnApplicationPause", f => new LuaAction<bool>(f, table));
        if (LuaClassField.Get(table, "DestroyWindow") is LuaFunction destroyWindow)
        {
            FuncDoDestroy = destroyWindow;
        }
    }

    private static LuaAction? Action(LuaTable table, string name) => Lookup(table, name, f => new LuaAction(f, table));

    /// <summary>Looks the function up through the class's metatables; the wrapper takes its own reference.</summary>
    private static T? Lookup<T>(LuaTable table, string name, Func<LuaFunction, T> wrap)
        where T : class
    {
        // A field of another type, such as a number, is treated like a missing one.
        if (LuaClassField.Get(table, name) is not LuaFunction function)
        {
            return null;
        }

        using (function)
        {
            return wrap(function);
        }
    }
}
