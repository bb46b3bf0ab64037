using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Moves a target along a chain of Bezier curves, each in its own time and with an optional speed curve.</summary>
[LuaExport]
public sealed class CurvAnimation : Component
{
    public List<Node> nodeList = [];

    public Transform? target;

    public bool loop;

    /// <summary>Play from the first node whenever enabled.</summary>
    public bool startOnActivate;

    public int nodeIdx;

    public bool play;

    /// <summary>Game time at which the current node started.</summary>
    public float startTime;

    public Action? onFinish;

    /// <summary>Starts a node; an index outside the chain changes nothing.</summary>
    public void Play(int idx)
    {
        if (idx < 0 || idx >= nodeList.Count)
        {
            return;
        }

        nodeIdx = idx;
        if (target is null || nodeList[idx].time == 0)
        {
            return;
        }

        startTime = (float)Time.SinceStart;
        play = true;
    }

    public void SetOnFinish(Action? _onFinish) => onFinish = _onFinish;

    public void UpdateAnimation()
    {
        if (!play || nodeIdx >= nodeList.Count)
        {
            return;
        }

        var node = nodeList[nodeIdx];
        float now = (float)Time.SinceStart;
        if (now <= startTime + node.time)
        {
            float fraction = Math.Max(now - startTime, 0) / node.time;
            float parameter = node.speedCurv is { Length: > 0 } speed ? speed.Evaluate(fraction) : fraction;
            if (node.controller is { IsDestroyed: false } controller && target is { IsDestroyed: false } moved)
            {
                var p = controller.GetCurve().CaculateByTime(parameter);
                moved.SetPositionX(p.X);
                moved.SetPositionY(p.Y);
                moved.SetPositionZ(p.Z);
            }

            return;
        }

        int next = nodeIdx + 1;
        if (next >= nodeList.Count)
        {
            onFinish?.Invoke();
            if (!loop)
            {
                play = false;
                return;
            }

            next = 0;
        }

        Play(next);
    }

    protected override void OnEnabled()
    {
        if (startOnActivate)
        {
            Play(0);
        }
    }

    protected override void OnFrame() => UpdateAnimation();

    /// <summary>One curve of the chain.</summary>
    public sealed class Node
    {
        public BezierController? controller;

        /// <summary>Maps the elapsed fraction to the curve parameter; unused without keys.</summary>
        public Curve? speedCurv;

        /// <summary>Seconds for this curve.</summary>
        public float time;
    }
}
