namespace Vamtquist.Client.Startup;

/// <summary>Moves the fields of an image-effect component back and forth, as an animation clip would.</summary>
internal sealed class EffectDriver : Component
{
    private float _time;

    protected override void OnFrame()
    {
        if (SceneObject.GetComponent<ImageEffectAnimationController>() is not { } effect)
        {
            return;
        }

        _time += Time.Delta;
        float wave = 0.5f + (0.5f * MathF.Sin(_time * 1.5f));
        effect.DissolveProgress = 0.35f + (0.65f * wave);
        effect.EdgeWidth = 0.08f;
        effect.EdgeColor = new Color(1, 0.6f, 0.1f, 1);
        effect.Brightness = 1 + (0.6f * wave);
        effect.DiffuseRo = true;
        effect.DiffuseAng = _time * 40;
    }
}
