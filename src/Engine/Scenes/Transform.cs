namespace Vamtquist.Engine;

/// <summary>
/// An object's place in space and in the hierarchy: position, rotation and scale relative to its parent, and the
/// world matrices made from them on demand. Row vectors, as in <see cref="System.Numerics"/>: a point goes to the
/// world as <c>Vector3.Transform(point, LocalToWorld)</c>.
/// </summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _worldDirty;
    private bool _inverseDirty;

    /// <summary>
    /// Changes whenever the world matrix of this transform changes, by its own pose or an ancestor's or by
    /// re-parenting, so that a cache keyed on it needs no other check.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Set on every change of the world matrix; whoever watches for changes clears it.</summary>
    public bool HasChanged { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                Invalidate();
            }
        }
    }

    /// <summary>Any scale is ordinary, zero included: inverse matrices then map that axis to zero, never NaN.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                Invalidate();
            }
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is { } parent ? Vector3.Transform(value, parent.WorldToLocal) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? Quaternion.Normalize(parent.Rotation * _localRotation) : _localRotation;
        set => LocalRotation = Parent is { } parent
            ? Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value)
            : value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The product of the local scales up to the root; exact when no ancestor is rotated against it.</summary>
    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * _localScale : _localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                _localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
                _worldDirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>, where a zero scale maps its axis to zero.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_inverseDirty)
            {
                var inverse = InverseLocalMatrix();
                _worldToLocal = Parent is { } parent ? parent.WorldToLocal * inverse : inverse;
                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public void Translate(Vector3 offset) => LocalPosition += offset;

    /// <summary>Turns by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Euler.ToQuaternion(degrees));

    internal void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        Invalidate();
    }

    // Scale * rotation * translation, composed by hand: scaling only multiplies the rotation's rows and the
    // translation only fills the last row, so the two full products are wasted work on every moved sprite.
    private Matrix4x4 LocalMatrix()
    {
        var m = _localRotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(_localRotation);
        Vector3 scale = _localScale;
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.M41 = _localPosition.X;
        m.M42 = _localPosition.Y;
        m.M43 = _localPosition.Z;
        return m;
    }

    private Matrix4x4 InverseLocalMatrix() =>
        Matrix4x4.CreateTranslation(-_localPosition)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
        * Matrix4x4.CreateScale(
            SafeReciprocal(_localScale.X), SafeReciprocal(_localScale.Y), SafeReciprocal(_localScale.Z));

    private static float SafeReciprocal(float value) => value == 0 || !float.IsFinite(value) ? 0 : 1 / value;

    /// <summary>
    /// Marks this subtree's world matrices stale and moves their versions on. A stale transform's descendants are
    /// stale too (computing a matrix computes its ancestors'), so the walk stops at one that already is.
    /// </summary>
    private protected void Invalidate()
    {
        HasChanged = true;
        if (_worldDirty && _inverseDirty)
        {
            return;
        }

        _worldDirty = true;
        _inverseDirty = true;
        Version++;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Invalidate();
        }
    }
}
