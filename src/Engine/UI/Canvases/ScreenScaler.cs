namespace Vamtquist.Engine;

/// <summary>
/// Sets the scale of the root canvas on its object from the screen's size: once a frame before layout, and at once
/// when it is enabled or one of its settings changes, so that a text measured before the first layout (a window's
/// script sizing a box to its lines) is measured at the scale it is drawn at.
/// </summary>
[RequiresComponent(typeof(Canvas))]
public sealed class ScreenScaler : Component
{
    private static readonly List<ScreenScaler> _enabled = [];
    private ScaleMode _mode = ScaleMode.MatchWidthOrHeight;
    private float _scaleFactor = 1;
    private Vector2 _referenceResolution = new(1280, 720);
    private float _match;
    private float _referencePixelsPerUnit = 100;

    [Serialized]
    public ScaleMode Mode
    {
        get => _mode;
        set
        {
            _mode = value;
            Reapply();
        }
    }

    [Serialized]
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            _scaleFactor = value;
            Reapply();
        }
    }

    /// <summary>The resolution the layout was designed for, in canvas units.</summary>
    [Serialized]
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = value;
            Reapply();
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two on a log scale.</summary>
    [Serialized]
    public float Match
    {
        get => _match;
        set
        {
            _match = value;
            Reapply();
        }
    }

    [Serialized]
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set
        {
            _referencePixelsPerUnit = value;
            Reapply();
        }
    }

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
        var screen = Screen();
        for (int i = 0; i < _enabled.Count; i++)
        {
            _enabled[i].Apply(screen);
        }
    }

    private static Vector2 Screen() => new(Graphics.ScreenWidth, Graphics.ScreenHeight);

    private void Apply(Vector2 screen)
    {
        if (SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } canvas && canvas.Mode != CanvasMode.World)
        {
            canvas.ScaleFactor = ScaleFor(screen);
            canvas.ReferencePixelsPerUnit = ReferencePixelsPerUnit;
        }
    }

    // Deserialisation sets the settings before the component is created; only a live scaler applies them.
    private void Reapply()
    {
        if (IsActiveAndEnabled)
        {
            Apply(Screen());
        }
    }

    protected internal override void OnEnabled()
    {
        _enabled.Add(this);
        Apply(Screen());
    }

    protected internal override void OnDisabled() => _enabled.Remove(this);

    protected internal override void OnReleased() => _enabled.Remove(this);
}
