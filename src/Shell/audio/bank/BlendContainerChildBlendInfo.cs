namespace Vamtquist.AudioEngine;

/// <summary>
/// One child's range on a blend track, on the normalised axis: full inside, rising over its left edge and falling
/// over its right one along eased curves.
/// </summary>
internal sealed class BlendContainerChildBlendInfo
{
    /// <summary>The smallest width of a range.</summary>
    public const float MinXAxisWeight = 0.05f;

    public int childId;
    public float leftXAxisValue;
    public float rightXAxisValue = 1;
    public float leftBlendXAxisValue;
    public float rightBlendXAxisValue = 1;
    public EaseType leftEaseType = EaseType.Linear;
    public EaseType rightEaseType = EaseType.Linear;

    public BlendContainerChildBlendInfo()
    {
    }

    public BlendContainerChildBlendInfo(int childId)
    {
        this.childId = childId;
    }

    public float LeftXAxisValue
    {
        get => leftXAxisValue;
        set => leftXAxisValue = Math.Min(Math.Clamp(value, 0, 1), rightXAxisValue - MinXAxisWeight);
    }

    public float RightXAxisValue
    {
        get => rightXAxisValue;
        set => rightXAxisValue = Math.Max(Math.Clamp(value, 0, 1), leftXAxisValue + MinXAxisWeight);
    }

    public float LeftBlendXAxisValue
    {
        get => leftBlendXAxisValue;
        set => leftBlendXAxisValue = Math.Clamp(value, leftXAxisValue, rightXAxisValue);
    }

    public float RightBlendXAxisValue
    {
        get => rightBlendXAxisValue;
        set => rightBlendXAxisValue = Math.Clamp(value, leftXAxisValue, rightXAxisValue);
    }

    internal float Centre => (leftXAxisValue + rightXAxisValue) / 2;

    public bool ContainXAixsValue(float xAxisValue) => leftXAxisValue <= xAxisValue && xAxisValue <= rightXAxisValue;

    /// <summary>The range's factor at a position of the axis: 0 outside, 1 inside, eased over its edges.</summary>
    public float GetValue(float xAxisValue)
    {
        float x = xAxisValue;
        if (x < leftXAxisValue || x > rightXAxisValue)
        {
            return 0;
        }

        float value = 1;
        if (leftXAxisValue < leftBlendXAxisValue && x < leftBlendXAxisValue)
        {
            value = Edge(leftEaseType, (x - leftXAxisValue) / (leftBlendXAxisValue - leftXAxisValue));
        }

        if (x > rightBlendXAxisValue && rightBlendXAxisValue < rightXAxisValue)
        {
            value = Edge(rightEaseType, (rightXAxisValue - x) / (rightXAxisValue - rightBlendXAxisValue));
        }

        return value;
    }

    /// <summary>Shifts the range and its edges, as far as keeps it inside [0, 1].</summary>
    public void Transform(float deltaX)
    {
        float delta = Math.Clamp(deltaX, -leftXAxisValue, 1 - rightXAxisValue);
        leftXAxisValue += delta;
        rightXAxisValue += delta;
        leftBlendXAxisValue += delta;
        rightBlendXAxisValue += delta;
    }

    public BlendContainerChildBlendInfo Clone() => (BlendContainerChildBlendInfo)MemberwiseClone();

    private static float Edge(EaseType type, float t) => Math.Clamp(EaseCurves.Evaluate(type, t), 0, 1);
}
