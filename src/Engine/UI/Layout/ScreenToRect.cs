namespace Vamtquist.Engine;

/// <summary>
/// Screen points into one rectangle through one camera: what the conversion reads from the two (the camera's
/// pixels and placement, the rectangle's plane, rotation and scale) is taken once, so that many points in a frame
/// cost only their own arithmetic. It holds as long as neither the rectangle nor the camera moves.
/// </summary>
public readonly struct ScreenToRect
{
    private readonly Camera? _camera;
    private readonly Rect _pixels;
    private readonly float _aspect;
    private readonly Vector3 _direction;
    private readonly Vector3 _normal;
    private readonly float _facing;
    private readonly Vector3 _position;
    private readonly Quaternion _undoRotation;
    private readonly Vector3 _scale;

    public ScreenToRect(UIRect rect, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (camera is null || camera.IsDestroyed)
        {
            _direction = Vector3.UnitZ;
        }
        else
        {
            _camera = camera;
            _pixels = camera.PixelRect;
            _aspect = camera.AspectFor(_pixels);
            _direction = camera.Transform.Forward;
        }

        _normal = rect.Forward;
        _facing = Vector3.Dot(_direction, _normal);
        _position = rect.Position;
        _undoRotation = Quaternion.Inverse(rect.Rotation);
        _scale = rect.LossyScale;
    }

    /// <summary>The world point on the rectangle's plane under a screen point; false when the plane is edge-on.</summary>
    public bool ToWorld(Vector2 screenPoint, out Vector3 world)
    {
        if (MathF.Abs(_facing) < 1e-6f)
        {
            world = default;
            return false;
        }

        var origin = _camera is null ? new Vector3(screenPoint, 0)
            : _camera.ScreenToWorldPoint(new Vector3(screenPoint, 0), _pixels, _aspect);
        float distance = Vector3.Dot(_position - origin, _normal) / _facing;
        world = origin + (_direction * distance);
        return true;
    }

    /// <summary>The point in the rectangle's local units (origin at the pivot) under a screen point.</summary>
    public bool ToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!ToWorld(screenPoint, out var world))
        {
            local = default;
            return false;
        }

        // Undo position and rotation, then the x and y scales; a zero scale on an axis maps it to zero.
        var relative = Vector3.Transform(world - _position, _undoRotation);
        local = new Vector2(Divide(relative.X, _scale.X), Divide(relative.Y, _scale.Y));
        return true;
    }

    private static float Divide(float value, float by) => by == 0 || !float.IsFinite(by) ? 0 : value / by;
}
