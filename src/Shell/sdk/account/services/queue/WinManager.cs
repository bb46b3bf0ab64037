using System.Numerics;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The one way to the SDK's windows and the main thread: any thread queues a message, and once a frame the main
/// thread drains the queue, opening and closing windows and running queued callbacks.
/// </summary>
public sealed partial class WinManager : Singleton<WinManager>
{
    public const string HubAsset = "Prefabs/ZorvSDKLopper";

    static WinManager() => EngineSession.JoinWithStartValues(typeof(WinManager));

    public delegate void MainTheadFunction();

    public enum WinOperation
    {
        Show = 1,
        Close = 2,
        ShowToast = 3,
        CallBack = 4,
        ShowTips = 5,
    }

    private MsgProcess? _msgProcess;
    private Canvas? _canvas;
    private SceneObject? _hub;
    private readonly Dictionary<string, SceneObject> _loadedWindowsObj = new(StringComparer.Ordinal);
    private readonly List<string> _loadedWindowsList = [];
    private bool hadBeenInit;

    /// <summary>Finds a window or hub asset by path; built-in resources unless a test replaces it.</summary>
    internal static Func<string, Template?> LoadTemplate { get; set; } = BuiltinResources.Load<Template>;

    /// <summary>The window stack, bottom first; the last name is the top.</summary>
    public IReadOnlyList<string> LoadedWindows => _loadedWindowsList;

    /// <summary>Names whose windows hide themselves once shown, so they keep the canvas on only while visible.</summary>
    private static readonly string[] s_overlays = ["Toast", "Tips"];

    public void Init()
    {
        if (hadBeenInit)
        {
            return;
        }

        var template = LoadTemplate(HubAsset);
        if (template is null)
        {
            ZorvLog.Error("Can't find res from path:" + HubAsset);
            return;
        }

        _hub = template.Instantiate();
        _hub.KeepAcrossLoads();
        _canvas = _hub.GetComponent<Canvas>();
        _msgProcess = new MsgProcess();
        Lopper.Instance?.Register(Update);
        hadBeenInit = true;
    }

    public void SendMsg(WinOperation operationName, MsgProcess.MsgCallBack? cb, string? winName, object? userData) =>
        Volatile.Read(ref _msgProcess)?.PushMsg(operationName, cb, winName, userData);

    public static void RunOnMainThread(MainTheadFunction function) =>
        Instance.SendMsg(WinOperation.CallBack, _ => function(), null, "");

    public void ShowToast(string? msg) => SendMsg(WinOperation.ShowToast, null, null, msg);

    public void ShowTips(string? msg) => SendMsg(WinOperation.ShowTips, null, null, msg);

    /// <summary>Drains the queue; called once a frame by the hub.</summary>
    public void Update()
    {
        UpdateCanvas();
        while (Volatile.Read(ref _msgProcess)?.PopMsg() is { } msg)
        {
            Handle(msg);
        }
    }

    /// <summary>Drops the queue; later pushes are ignored.</summary>
    public void OnDestroy()
    {
        Volatile.Read(ref _msgProcess)?.Clear();
        Volatile.Write(ref _msgProcess, null);
    }

    private void Handle(MsgProcess.MSG msg)
    {
        switch (msg.OperationName)
        {
            case WinOperation.Show:
                __OpenUI(msg.WinName ?? "", msg.UserData);
                ZorvOpenSdk(msg.WinName);
                break;
            case WinOperation.Close:
                __UIClose(msg.WinName ?? "");
                ZorvCloseSdk(msg.WinName);
                break;
            case WinOperation.ShowToast:
                __OpenUI("Toast", msg.UserData);
                break;
            case WinOperation.CallBack:
                msg.CbFunction?.Invoke(msg.UserData);
                break;
            case WinOperation.ShowTips:
                __OpenUI("Tips", msg.UserData);
                break;
            default:
                ZorvLog.Warning("The function doesn't exist.");
                break;
        }
    }

    // The canvas stays on while a window is stacked or an overlay (toast, tips) is still showing, so an error toast
    // that follows the closing spinner is seen.
    private void UpdateCanvas()
    {
        if (_canvas is null || _canvas.IsDestroyed)
        {
            return;
        }

        bool wanted = _loadedWindowsList.Count > 0 || OverlayShowing();
        if (_canvas.Enabled != wanted)
        {
            _canvas.Enabled = wanted;
        }
    }

    private bool OverlayShowing()
    {
        foreach (string name in s_overlays)
        {
            // An overlay hides itself by shrinking to nothing while it stays active and loaded.
            if (_loadedWindowsObj.TryGetValue(name, out var window) && !window.IsDestroyed && window.ActiveSelf
                && window.Transform.LocalScale != Vector3.Zero)
            {
                return true;
            }
        }

        return false;
    }

    private static void ZorvOpenSdk(string? winName)
    {
        if (winName != "WaitForNet")
        {
            ZorvLog.Info("ZorvOpenSdk");
            MaskNotice?.Invoke(true);
        }
    }

    private static void ZorvCloseSdk(string? winName)
    {
        if (winName != "WaitForNet")
        {
            ZorvLog.Info("ZorvCloseSdk");
            MaskNotice?.Invoke(false);
        }
    }

    /// <summary>
    /// Told that an SDK window covers (true) or uncovers (false) the screen; by default the PC back end's result
    /// delivery hands it on to the game. One notice a Show or Close message; they are not paired.
    /// </summary>
    public static Action<bool>? MaskNotice { get; set; } = TellGameOfMask;

    private static void TellGameOfMask(bool covered)
    {
        if (covered)
        {
            WindowsCallbackWrapper.Instance.OnAddMask();
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnRemoveMask();
        }
    }

    private void __OpenUI(string winName, object? data)
    {
        ZorvLog.Info("will onShow winName = " + winName);
        if (_loadedWindowsObj.TryGetValue(winName, out var existing))
        {
            if (!existing.IsDestroyed)
            {
                Reveal(existing, winName, data);
            }

            return;
        }

        string path = "Prefabs/ZorvSDK" + winName + "Panel";
        var template = LoadTemplate(path);
        if (template is null || _hub is null || _hub.IsDestroyed)
        {
            ZorvLog.Info("Can't find res from path:" + path);
            return;
        }

        var window = template.Instantiate(_hub.Transform);
        window.Transform.LocalScale = Vector3.One;
        window.Transform.LocalPosition = Vector3.Zero;
        if (window.GetComponent<UIRect>() is { } rect)
        {
            rect.SizeDelta = Vector2.Zero;
        }

        _loadedWindowsObj[winName] = window;
        window.GetComponent<BaseView>()?.OnInit();
        Reveal(window, winName, data);
    }

    private static void Reveal(SceneObject window, string winName, object? data)
    {
        window.Transform.LocalScale = Vector3.One;
        var view = window.GetComponent<BaseView>();
        if (view is not null)
        {
            view.Available = true;
        }

        window.SetActive(true);
        if (view is not null)
        {
            view.WinName = winName;
            view.OnShow(data);
        }
    }

    private void __UIClose(string winName)
    {
        if (!_loadedWindowsObj.TryGetValue(winName, out var window))
        {
            return;
        }

        ZorvLog.Info("will close window:" + winName);
        if (window.IsDestroyed)
        {
            return;
        }

        window.Transform.LocalScale = Vector3.Zero;
        var view = window.GetComponent<BaseView>();
        if (view is not null)
        {
            view.Available = false;
            view.OnClose();
        }

        window.Destroy();
        _loadedWindowsObj.Remove(winName);
    }
}
