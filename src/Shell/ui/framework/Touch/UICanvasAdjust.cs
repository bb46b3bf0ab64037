using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Matches the canvas scaler to the width on screens narrower than its reference shape, else to the height.</summary>
[LuaExport]
public sealed class UICanvasAdjust : Component
{
    public Canvas? _Canvas;

    public ScreenScaler? _CanvasScaler;

    protected override void OnCreated()
    {
        _Canvas = GetComponent<Canvas>();
        _CanvasScaler = GetComponent<ScreenScaler>();
    }

    protected override void OnStart()
    {
        if (_CanvasScaler is not { IsDestroyed: false } scaler || scaler.ReferenceResolution.Y == 0 || Screen.Height == 0)
        {
            return;
        }

        float reference = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        float screen = Screen.Width / (float)Screen.Height;
        scaler.Match = screen < reference ? 0 : 1;
    }
}
