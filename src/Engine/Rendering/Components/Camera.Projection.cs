namespace Vamtquist.Engine;

/// <summary>The camera's matrices and its conversions between world, viewport and screen points.</summary>
public sealed partial class Camera
{
    // The two placements of the camera, made again only once its transform moved: every overlay on the screen
    // converts its points through them each frame.
    private Transform? _placedBy;
    private int _placedVersion;
    private Matrix4x4 _worldToCamera;
    private Matrix4x4 _cameraToWorld;

    /// <summary>World to the camera's own space: its position at the origin, its rotation undone; scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Place();
            return _worldToCamera;
        }
    }

    /// <summary>The camera's own space to the world: its rotation, then its position; scale is ignored.</summary>
    private Matrix4x4 CameraToWorldMatrix
    {
        get
        {
            Place();
            return _cameraToWorld;
        }
    }

    /// <summary>Camera space to clip space: x and y to -1..1 across the view, z from near (−1) to far (1).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float halfHeight = OrthographicSize == 0 ? 1e-6f : OrthographicSize;
            float halfWidth = halfHeight * Aspect;
            float depth = FarClip - NearClip == 0 ? 1e-6f : FarClip - NearClip;
            var m = Matrix4x4.Identity;
            m.M11 = 1f / halfWidth;
            m.M22 = 1f / halfHeight;
            m.M33 = 2f / depth;
            m.M43 = -(FarClip + NearClip) / depth;
            return m;
        }
    }

    public Matrix4x4 ViewProjection => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>The world rectangle the camera sees (the bounds of it, if the camera is rotated).</summary>
    public Rect WorldRect
    {
        get
        {
            float halfHeight = Math.Abs(OrthographicSize);
            float halfWidth = halfHeight * Math.Abs(Aspect);
            var toWorld = CameraToWorldMatrix;
            var a = Vector3.Transform(new Vector3(-halfWidth, -halfHeight, 0), toWorld);
            var b = Vector3.Transform(new Vector3(halfWidth, halfHeight, 0), toWorld);
            var c = Vector3.Transform(new Vector3(-halfWidth, halfHeight, 0), toWorld);
            var d = Vector3.Transform(new Vector3(halfWidth, -halfHeight, 0), toWorld);
            var min = Vector2.Min(Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Min(new(c.X, c.Y), new(d.X, d.Y)));
            var max = Vector2.Max(Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(c.X, c.Y), new(d.X, d.Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>0 to 1 across the view from its bottom-left corner; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => WorldToViewportPoint(world, AspectFor(PixelRect));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ViewportToWorldPoint(viewport, AspectFor(PixelRect));

    private Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        float halfHeight = OrthographicSize;
        float halfWidth = halfHeight * aspect;
        return new Vector3((local.X / (2 * halfWidth)) + 0.5f, (local.Y / (2 * halfHeight)) + 0.5f, local.Z);
    }

    private Vector3 ViewportToWorldPoint(Vector3 viewport, float aspect)
    {
        float halfHeight = OrthographicSize;
        float halfWidth = halfHeight * aspect;
        var local = new Vector3((viewport.X - 0.5f) * 2 * halfWidth, (viewport.Y - 0.5f) * 2 * halfHeight, viewport.Z);
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    /// <summary>
    /// Reading the position first leaves the transform's world matrix clean, so that any later move of it or of an
    /// ancestor moves its version on.
    /// </summary>
    private void Place()
    {
        var transform = Transform;
        if (ReferenceEquals(transform, _placedBy) && _placedVersion == transform.Version)
        {
            return;
        }

        var position = transform.Position;
        var rotation = transform.Rotation;
        _worldToCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        _cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        _placedBy = transform;
        _placedVersion = transform.Version;
    }

    // The pixel rectangle is worked out once a conversion: every overlay on the screen converts its points each frame.

    /// <summary>Pixels of the target from its bottom-left corner; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var pixels = PixelRect;
        return ViewportToScreenPoint(WorldToViewportPoint(world, AspectFor(pixels)), pixels);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return ScreenToWorldPoint(screen, pixels, AspectFor(pixels));
    }

    /// <summary>The same with the pixel rectangle and aspect already at hand.</summary>
    internal Vector3 ScreenToWorldPoint(Vector3 screen, Rect pixels, float aspect) =>
        ViewportToWorldPoint(ScreenToViewportPoint(screen, pixels), aspect);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => ViewportToScreenPoint(viewport, PixelRect);

    public Vector3 ScreenToViewportPoint(Vector3 screen) => ScreenToViewportPoint(screen, PixelRect);

    private static Vector3 ViewportToScreenPoint(Vector3 viewport, Rect pixels) =>
        new(pixels.X + (viewport.X * pixels.Width), pixels.Y + (viewport.Y * pixels.Height), viewport.Z);

    private static Vector3 ScreenToViewportPoint(Vector3 screen, Rect pixels)
    {
        float width = pixels.Width == 0 ? 1 : pixels.Width;
        float height = pixels.Height == 0 ? 1 : pixels.Height;
        return new Vector3((screen.X - pixels.X) / width, (screen.Y - pixels.Y) / height, screen.Z);
    }
}
