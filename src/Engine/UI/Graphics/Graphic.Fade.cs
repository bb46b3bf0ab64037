namespace Vamtquist.Engine;

/// <summary>Colour and alpha cross-fades: a tint over the mesh's colours that moves to a target over time.</summary>
public partial class Graphic
{
    private Color _fade = Color.White;
    private int _fadeVersion;
    private Routine? _fading;

    /// <summary>Fades the tint to a colour (its alpha too, when asked) over seconds; 0 seconds sets it at once.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var to = useAlpha ? target : target with { A = _fade.A };
        StartFade(to, duration, ignoreTimeScale);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        StartFade(_fade with { A = alpha }, duration, ignoreTimeScale);

    private void StartFade(Color to, float duration, bool ignoreTimeScale)
    {
        if (_fading is not null)
        {
            StopRoutine(_fading);
            _fading = null;
        }

        if (duration <= 0 || !IsActiveAndEnabled)
        {
            SetFade(to);
            return;
        }

        _fading = StartRoutine(Fade(_fade, to, duration, ignoreTimeScale));
    }

    private System.Collections.IEnumerator Fade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        float elapsed = 0;
        while (elapsed < duration)
        {
            elapsed += ignoreTimeScale ? Time.UnscaledDelta : Time.Delta;
            SetFade(Color.Lerp(from, to, Math.Min(1, elapsed / duration)));
            yield return null;
        }

        _fading = null;
    }

    private void SetFade(Color colour)
    {
        if (_fade != colour)
        {
            _fade = colour;
            _fadeVersion++;
        }
    }
}
