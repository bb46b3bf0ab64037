using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// An orthographic view of the world, looking along +z from its position: it shows
/// <see cref="OrthographicSize"/> units above and below its centre and draws the renderers of the layers in its
/// <see cref="CullingMask"/>. Cameras draw in order of <see cref="Depth"/>, into the screen or a target.
/// </summary>
public sealed partial class Camera : Component
{
    private readonly List<IFullScreenPass> _passes = [];

    /// <summary>The camera's ordered renderers, kept from frame to frame so an unchanged order is not sorted again.</summary>
    internal CameraDrawList DrawList { get; } = new();
    private float? _aspect;

    /// <summary>Raised before and after each camera draws.</summary>
    public static event Action<Camera>? BeginRendering;

    public static event Action<Camera>? EndRendering;

    /// <summary>The camera drawing at the moment, or null between cameras.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderRegistry.Cameras)
            {
                if (camera.SceneObject.Tag == "MainCamera")
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Always true: the engine draws in 2D. Kept for callers that check it.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Stored for callers; an orthographic view does not use it.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    public CameraClear ClearFlags { get; set; } = CameraClear.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    public int CullingMask { get; set; } = Layers.AllMask;

    /// <summary>Where it draws in its target, from 0 to 1 on each axis.</summary>
    public Rect ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The target it draws into; null for the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Whether its full-screen passes run.</summary>
    public bool AllowPostProcessing { get; set; } = true;

    /// <summary>Width over height; follows the target unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? AspectOf(PixelRect);
        set => _aspect = value;
    }

    /// <summary>The aspect for a pixel rectangle already at hand, so that a conversion works it out once.</summary>
    internal float AspectFor(Rect pixels) => _aspect ?? AspectOf(pixels);

    private static float AspectOf(Rect pixels) => pixels.Height > 0 ? pixels.Width / pixels.Height : 1f;

    /// <summary>The drawn area of the target, in pixels from its bottom-left corner.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            var r = ViewportRect;
            float x = MathF.Round(Math.Clamp(r.X, 0, 1) * width);
            float y = MathF.Round(Math.Clamp(r.Y, 0, 1) * height);
            float xMax = MathF.Round(Math.Clamp(r.XMax, 0, 1) * width);
            float yMax = MathF.Round(Math.Clamp(r.YMax, 0, 1) * height);
            return new Rect(x, y, Math.Max(0, xMax - x), Math.Max(0, yMax - y));
        }
    }

    public int PixelWidth => (int)PixelRect.Width;

    public int PixelHeight => (int)PixelRect.Height;

    public IReadOnlyList<IFullScreenPass> FullScreenPasses => _passes;

    public void AddFullScreenPass(IFullScreenPass pass)
    {
        if (!_passes.Contains(pass))
        {
            _passes.Add(pass);
        }
    }

    public void RemoveFullScreenPass(IFullScreenPass pass) => _passes.Remove(pass);

    /// <summary>Adds every enabled camera to the list.</summary>
    public static void GetAll(List<Camera> into) => into.AddRange(RenderRegistry.Cameras);

    internal (int Width, int Height) TargetSize =>
        TargetTexture is { IsDestroyed: false } target ? (target.Width, target.Height)
            : (Graphics.ScreenWidth, Graphics.ScreenHeight);

    internal static void RaiseBegin(Camera camera) => BeginRendering?.Invoke(camera);

    internal static void RaiseEnd(Camera camera) => EndRendering?.Invoke(camera);

    protected internal override void OnEnabled() => RenderRegistry.Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Remove(this);

    protected internal override void OnReleased() => RenderRegistry.Remove(this);
}
