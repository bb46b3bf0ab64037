using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The frame-rate overlay in the lower-left corner: current, average, minimum and maximum rate, four memory figures
/// in MiB and a block of device facts. Its canvas is made with the component, so a game can move
/// <see cref="layoutObj"/> into a place that its heads-up display leaves free as soon as it switched the overlay on.
/// </summary>
[LuaExport]
public sealed partial class DebugFPS : Component
{
    public float updateInterval = 0.5f;
    public float fps, fpsMilliseconds;
    public int fpsRound;
    public float previousUpdateTime;
    public int previousUpdateFrames;
    public float avgFps, avgFpsMilliseconds;
    public int avgFpsRound;
    public int currentAverageSamples;
    public int averageSamples = 50;
    public bool resetMinMaxOnNewScene = true, resetAverageOnNewScene = true;
    public int minFps = -1, maxFps = -1;
    public int minMaxIntervalsToSkip = 3;
    public int minMaxIntervalsSkipped;
    public float precision = 1048576;
    public float totalMemory, allocMemory, managedMemory, gfxMemory;
    public SceneObject? canvasObject, layoutObj;
    public int sortingOrder = 10000;
    public int fontSize = 16;
    public Label? fpsText, deviceInfoText;

    private readonly Action<string> _onSceneLoaded;

    public DebugFPS() => _onSceneLoaded = _ => OnLevelWasLoadedNew();

    protected override void OnCreated()
    {
        BuildCanvas();
        deviceInfoText!.Value = DeviceText();
    }

    protected override void OnStart()
    {
        Scenes.SceneLoaded += _onSceneLoaded;
        previousUpdateTime = (float)Time.RealSinceStartup;
        previousUpdateFrames = Time.FrameCount;
    }

    protected override void OnEnabled() => layoutObj?.SetActive(true);

    protected override void OnDisabled() => layoutObj?.SetActive(false);

    protected override void OnDestroyed() => Scenes.SceneLoaded -= _onSceneLoaded;

    protected override void OnFrame() => Reading((float)Time.RealSinceStartup, Time.FrameCount);

    /// <summary>"N/A" unless the level has two digits; then its tens and units digit as a version, 45 as "4.5".</summary>
    public static string ShaderModelText(int level) =>
        level is >= 10 and <= 99 ? $"{level / 10}.{level % 10}" : "N/A";

    public static string DeviceText()
    {
        string vram = Device.GpuMemoryMB <= 0 ? "N/A" : Device.GpuMemoryMB.ToString(CultureInfo.InvariantCulture) + " MB";
        return string.Create(CultureInfo.InvariantCulture,
            $"OS: {Device.OperatingSystem} [{Application.Platform}]\nCPU: {Device.CpuName} [{Device.CpuCores} cores]\n"
            + $"GPU: {Device.GpuName}\nGPU: {Device.GpuApiVersion} [{Device.GpuApi}]\n"
            + $"GPU: SM: {ShaderModelText(Device.ShaderModel)}, VRAM: {vram}\nRAM: {Device.MemoryMB} MB\n"
            + $"SCR: {Screen.Width}x{Screen.Height}@{Screen.RefreshRate}Hz [window size: {Screen.Width}x{Screen.Height}, DPI: {Screen.Dpi}]\n"
            + $"Model: {Device.Model}");
    }

    /// <summary>
    /// The quality module's switch: the first call creates "FPSCounter", kept across scene loads, with the overlay;
    /// each later call flips it between enabled and disabled.
    /// </summary>
    public static void SwitchFPSCounterShowState()
    {
        if (SceneObject.Find("FPSCounter")?.GetComponent<DebugFPS>() is DebugFPS overlay)
        {
            overlay.Enabled = !overlay.Enabled;
            return;
        }

        var counter = new SceneObject("FPSCounter");
        counter.KeepAcrossLoads();
        counter.AddComponent<DebugFPS>();
    }

    public void ResetMinMax() => OnLevelWasLoadedNew();

    public void ResetAverage() => OnLevelWasLoadedNew();

    private void BuildCanvas()
    {
        canvasObject = new SceneObject("FPSCanvas") { Tag = SceneObject.Tag, Layer = SceneObject.Layer };
        canvasObject.AddComponent<UIRect>().SetParent(Transform, keepWorldPose: false);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        // On the windows' sorting layer, the front one, so that the order puts it over every window and control.
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = sortingOrder;
        canvasObject.AddComponent<ScreenScaler>();

        UIRect layout = UIFactory.Rect("layout", canvasObject.Transform, Vector2.Zero, Vector2.Zero);
        layout.AnchorMin = Vector2.Zero;
        layout.AnchorMax = Vector2.One;
        layoutObj = layout.SceneObject;
        var column = layoutObj.AddComponent<ColumnLayout>();
        column.ChildAlignment = TextAnchor.LowerLeft;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = false;
        column.ChildForceExpandHeight = false;
        fpsText = Text("fpsText", new Color(1, 0, 0, 1));
        deviceInfoText = Text("deviceText", Color.White);
    }

    private Label Text(string name, Color colour)
    {
        Label label = UIFactory.Label(name, layoutObj!.Transform, Vector2.Zero, Vector2.Zero, "", fontSize, TextAnchor.LowerLeft);
        label.Font = Font.FromName("Arial.ttf");
        label.Color = colour;

        // A dark rim as firm as the heads-up display's texts have, so that the red lines read over grass and stone.
        var outline = label.SceneObject.AddComponent<OutlineEffect>();
        outline.EffectColor = new Color(0, 0, 0, 0.9f);
        outline.EffectDistance = new Vector2(1.5f, -1.5f);
        return label;
    }
}
