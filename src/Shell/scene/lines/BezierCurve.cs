using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// A Bezier curve of 2, 3 or 4 control points (straight, quadratic, cubic), evaluated by parameter. An evaluation
/// keeps its intermediate points in the object, so one curve is evaluated from one place at a time.
/// </summary>
[LuaExport]
public sealed class BezierCurve
{
    public Vector3[] ControlPoint = [];

    public Vector3 v1, v2, v3, v4, v5;

    public Vector3 tp1, tp2, tp3, tp4, tp5;

    public BezierCurve(Vector3[] Cp) => SetControlPoint(Cp);

    public void SetControlPoint(Vector3[] Cp)
    {
        ControlPoint = Cp;
        v1 = Cp.Length > 1 ? Cp[1] - Cp[0] : Vector3.Zero;
        v2 = Cp.Length > 2 ? Cp[2] - Cp[1] : Vector3.Zero;
        v3 = Cp.Length > 3 ? Cp[3] - Cp[2] : Vector3.Zero;
    }

    /// <summary>The point at time (not clamped); the zero vector for a count of points other than 2 to 4.</summary>
    public Vector3 CaculateByTime(float time) => ControlPoint.Length switch
    {
        2 => CaculateBezier1D(time),
        3 => CaculateBezier2D(time),
        4 => CaculateBezier3D(time),
        _ => Vector3.Zero,
    };

    public Vector3 CaculateBezier1D(float time) => ControlPoint[0] + (v1 * time);

    public Vector3 CaculateBezier2D(float time)
    {
        tp1 = ControlPoint[0] + (v1 * time);
        tp2 = ControlPoint[1] + (v2 * time);
        v4 = tp2 - tp1;
        return tp1 + (v4 * time);
    }

    public Vector3 CaculateBezier3D(float time)
    {
        tp1 = ControlPoint[0] + (v1 * time);
        tp2 = ControlPoint[1] + (v2 * time);
        tp3 = ControlPoint[2] + (v3 * time);
        v4 = tp2 - tp1;
        v5 = tp3 - tp2;
        tp4 = tp1 + (v4 * time);
        tp5 = tp2 + (v5 * time);
        return tp4 + ((tp5 - tp4) * time);
    }

    public int GetDimention() => Math.Max(0, ControlPoint.Length - 1);
}
