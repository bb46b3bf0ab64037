namespace Vamtquist.Engine.Animation;

/// <summary>A component that plays clips in the animation phase: the clip player and the state animator.</summary>
internal interface IClipDriver
{
    /// <summary>Runs the frame's step with the frame's game and real seconds.</summary>
    void Evaluate(float seconds, float unscaledSeconds);
}
