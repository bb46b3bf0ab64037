using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Draws a walking path on the map: the path's corners are its key points, each corner is rounded by a short
/// quadratic curve with arms of <see cref="cpArm"/>, and the sampled polyline goes to the line renderer.
/// </summary>
[LuaExport]
public sealed class PathLine : Component
{
    public float distance = 1;

    public float cpArm = 2;

    public Color lineColor = Color.White;

    public LineRenderer? render;

    public List<Vector3>? points;

    public Vector3[]? keypoints;

    /// <summary>Samples of a rounded corner, minus one.</summary>
    public float curvRate = 5;

    private List<BezierCurve>? _segs;

    public List<BezierCurve> Segs => _segs ??= [];

    protected override void OnCreated() => render ??= GetComponent<LineRenderer>();

    public void SetColor(Color color)
    {
        if (render is not null)
        {
            render.StartColor = color;
            render.EndColor = color;
        }
    }

    public void Clear()
    {
        keypoints = null;
        if (render is not null)
        {
            render.PositionCount = 0;
        }
    }

    public void DrawlineByKeyPoint(Vector3[] keypoint)
    {
        keypoints = keypoint;
        UpdateLine();
    }

    /// <summary>The renderer's positions, or none without a renderer.</summary>
    public Vector3[]? GetLineData()
    {
        if (render is null)
        {
            return null;
        }

        var data = new Vector3[render.PositionCount];
        render.GetPositions(data);
        return data;
    }

    /// <summary>Rebuilds the polyline from the key points; without key points the drawn line stays.</summary>
    public void UpdateLine()
    {
        if (keypoints is not { Length: > 0 } keys)
        {
            return;
        }

        points ??= [];
        points.Clear();
        points.Add(keys[0]);
        GenerateCurvSegment(keys, 0);
        foreach (BezierCurve seg in Segs)
        {
            GetAllSegPoint(seg);
        }

        points.Add(keys[^1]);
        if (render is not null)
        {
            render.PositionCount = points.Count;
            render.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
        }
    }

    /// <summary>Straight legs between rounded corners; a corner too near the last exit is cut, not rounded.</summary>
    public void GenerateCurvSegment(Vector3[] keyPoint, int firstIdx)
    {
        int n = keyPoint.Length;
        float arm = cpArm;
        if (n <= 1 || firstIdx >= n - 1)
        {
            return;
        }

        Segs.Clear();
        if (n - firstIdx == 2)
        {
            Segs.Add(new BezierCurve([keyPoint[firstIdx], keyPoint[firstIdx + 1]]));
            return;
        }

        Vector3 start = keyPoint[firstIdx];
        int i = firstIdx;
        while (i < n - 1)
        {
            Vector3 k = keyPoint[i];
            float gap = Vector3.Distance(start, k);
            if (gap < 3 * arm)
            {
                i++;
                continue;
            }

            int next = n - 1;
            for (int j = i + 1; j < n; j++)
            {
                if (Vector3.Distance(keyPoint[j], k) >= 2 * arm)
                {
                    next = j;
                    break;
                }
            }

            Vector3 outgoing = keyPoint[next] - k;
            Vector3 dirIn = gap > 1e-5f ? (start - k) / gap : Vector3.Zero;
            Vector3 dirOut = outgoing.Length() > 1e-5f ? outgoing / outgoing.Length() : Vector3.Zero;
            Segs.Add(new BezierCurve([start, k + (dirIn * arm)]));
            Segs.Add(new BezierCurve([k + (dirIn * arm), k, k + (dirOut * arm)]));
            start = k + (dirOut * arm);
            i = next;
        }

        Segs.Add(new BezierCurve([start, keyPoint[n - 1]]));
    }

    /// <summary>Appends a rounded corner's samples at s / <see cref="curvRate"/>; straight legs add nothing.</summary>
    public void GetAllSegPoint(BezierCurve target)
    {
        if (target.ControlPoint.Length != 3)
        {
            return;
        }

        points ??= [];
        for (int s = 0; s <= curvRate; s++)
        {
            points.Add(target.CaculateByTime(s / curvRate));
        }
    }

    public void DebugLine()
    {
        foreach (BezierCurve seg in Segs)
        {
            DebugDrawLine(seg);
        }
    }

    public void DebugDrawLine(BezierCurve target)
    {
        if (target.ControlPoint.Length == 2)
        {
            DebugLines.DrawLine(target.ControlPoint[0], target.ControlPoint[1], new Color(0, 1, 1, 1));
            return;
        }

        if (target.ControlPoint.Length != 3)
        {
            return;
        }

        var yellow = new Color(1, 0.92156863f, 0.015686275f, 1);
        for (int s = 0; s < curvRate; s++)
        {
            DebugLines.DrawLine(target.CaculateByTime(s / curvRate), target.CaculateByTime((s + 1) / curvRate), yellow);
        }
    }
}
