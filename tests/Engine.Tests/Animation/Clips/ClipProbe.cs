using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

/// <summary>A component with members for clips to drive and methods for their events, noting what it saw.</summary>
public sealed class ClipProbe : Component
{
    public float Value;

    public float FrameWrite = float.NaN;

    public float SeenInLate = float.NaN;

    public List<string> Calls { get; } = [];

    public List<float> Scales { get; } = [];

    public Tint Colour { get; set; }

    public int Whole { get; set; }

    public Sprite? Picture { get; set; }

    public void Hit(int amount) => Calls.Add($"hit {amount}");

    public void Mark(string text) => Calls.Add($"mark {text}");

    /// <summary>Notes the factor without making a string, so that allocation tests may call it.</summary>
    public void Scale(float factor) => Scales.Add(factor);

    public void Ping() => Calls.Add("ping");

    protected internal override void OnFrame()
    {
        if (!float.IsNaN(FrameWrite))
        {
            Value = FrameWrite;
        }
    }

    protected internal override void OnLateFrame() => SeenInLate = Value;

    /// <summary>A struct member, to animate one of its parts through a property.</summary>
    public struct Tint
    {
        public float Alpha;
    }
}
