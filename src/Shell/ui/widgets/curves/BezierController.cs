using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Turns a start point, an end point and up to two control points, marker objects placed by the designer, into a
/// Bezier curve, rebuilt from the markers' world positions every time it is asked for.
/// </summary>
[LuaExport]
public sealed class BezierController : Component
{
    /// <summary>Number of curve points: 2 (straight), 3 (one control point) or 4 (two).</summary>
    public int dimention = 4;

    public Transform? start;

    public Transform? end;

    public Transform?[]? controllPoints;

    public Vector3[]? _pos;

    public BezierCurve? curv;

    /// <summary>Editor drawing of the point at <see cref="progress"/>.</summary>
    public bool debug;

    public float progress;

    public float NodeRadius = 5;

    public void RefreshCurv()
    {
        start ??= Transform.Find("StartPoint");
        end ??= Transform.Find("EndPoint");
        int controls = Math.Max(0, dimention - 2);
        if (controllPoints is null || controllPoints.Length != controls)
        {
            controllPoints = new Transform?[controls];
        }

        if (dimention > 2 && controllPoints[0] is null)
        {
            controllPoints[0] = start?.Find("ControlPoint1");
        }

        if (dimention == 4 && controllPoints[1] is null)
        {
            controllPoints[1] = end?.Find("ControlPoint2");
        }

        if (_pos is null || _pos.Length != dimention)
        {
            _pos = new Vector3[Math.Max(0, dimention)];
        }

        if (_pos.Length > 0)
        {
            _pos[0] = start?.Position ?? Vector3.Zero;
            for (int i = 0; i < controls; i++)
            {
                _pos[i + 1] = controllPoints[i]?.Position ?? Vector3.Zero;
            }

            _pos[^1] = end?.Position ?? Vector3.Zero;
        }

        if (curv is null)
        {
            curv = new BezierCurve(_pos);
        }
        else
        {
            curv.SetControlPoint(_pos);
        }
    }

    public BezierCurve GetCurve()
    {
        RefreshCurv();
        return curv!;
    }

    protected override void OnStart() => RefreshCurv();
}
