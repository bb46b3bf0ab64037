using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

internal static class ClipFixtures
{
    /// <summary>A clip whose events at the given times call Ping, or Hit with the time in milliseconds.</summary>
    public static AnimationClip Events(float length, WrapMode wrap, params float[] times)
    {
        var clip = new AnimationClip { Length = length, Wrap = wrap, Name = "events" };
        foreach (float time in times)
        {
            clip.AddEvent(new ClipEvent { Time = time, Function = "Hit", Int = (int)MathF.Round(time * 1000) });
        }

        return clip;
    }

    /// <summary>An object with a probe, a child "Arm" with a probe, and a player that plays nothing yet.</summary>
    public static (ClipPlayer Player, ClipProbe Probe, ClipProbe Arm) Rig()
    {
        var root = new SceneObject("rig");
        var arm = new SceneObject("Arm");
        arm.Transform.SetParent(root.Transform, keepWorldPose: false);
        var probe = root.AddComponent<ClipProbe>();
        var armProbe = arm.AddComponent<ClipProbe>();
        var player = root.AddComponent<ClipPlayer>();
        return (player, probe, armProbe);
    }
}
