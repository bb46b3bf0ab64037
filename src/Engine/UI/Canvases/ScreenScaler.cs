namespace Vamtquist.Engine;

/// <summary>Sets the scale of the root canvas on its object from the screen's size, once a frame, before layout.</summary>
[RequiresComponent(typeof(Canvas))]
public sealed class ScreenScaler : Component
{
    private static readonly List<ScreenScaler> _enabled = [];

    [Serialized]
    public ScaleMode Mode { get; set; } = ScaleMode.MatchWidthOrHeight;

    [Serialized]
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The resolution the layout was designed for, in canvas units.</summary>
    [Serialized]
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 matches the width, 1 the height, values between blend the two on a log scale.</summary>
    [Serialized]
    public float Match { get; set; }

    [Serialized]
    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>The scale for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var reference = Vector2.Max(ReferenceResolution, Vector2.One);
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return 1;
        }

        float wide = screen.X / reference.X;
        float high = screen.Y / reference.Y;
        return Mode switch
        {
            ScaleMode.ConstantPixelSize => ScaleFactor,
            ScaleMode.Expand => Math.Min(wide, high),
            ScaleMode.Shrink => Math.Max(wide, high),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(wide), MathF.Log2(high), Math.Clamp(Match, 0, 1))),
        };
    }

    internal static void UpdateAll()
    {
        var screen = new Vector2(Graphics.ScreenWidth, Graphics.ScreenHeight);
        for (int i = 0; i < _enabled.Count; i++)
        {
            var scaler = _enabled[i];
            if (scaler.SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas && canvas.Mode != CanvasMode.World)
            {
                canvas.ScaleFactor = scaler.ScaleFor(screen);
                canvas.ReferencePixelsPerUnit = scaler.ReferencePixelsPerUnit;
            }
        }
    }

    protected internal override void OnEnabled() => _enabled.Add(this);

    protected internal override void OnDisabled() => _enabled.Remove(this);

    protected internal override void OnReleased() => _enabled.Remove(this);
}
