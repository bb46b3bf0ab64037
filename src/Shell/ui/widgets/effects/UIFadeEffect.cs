using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Fades a canvas group from one opacity to another.</summary>
[LuaExport]
public sealed class UIFadeEffect : Component
{
    /// <summary>A routine for the caller's component: linear in game time, exactly the end value after it.</summary>
    public static IEnumerator FadeCanvas(UIGroup canvas, float startAlpha, float endAlpha, float duration)
    {
        double start = Time.SinceStart;
        double end = start + duration;
        canvas.Alpha = startAlpha;

        // No time to fade in would divide by zero: the end value holds at once.
        while (duration > 0 && Time.SinceStart <= end)
        {
            canvas.Alpha = startAlpha + ((endAlpha - startAlpha) * (float)((Time.SinceStart - start) / duration));
            yield return WaitEndOfFrame.Instance;
        }

        canvas.Alpha = endAlpha;
    }
}
