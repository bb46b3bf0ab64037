using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Shakes a target object, on demand or a delay after each enabling.</summary>
[LuaExport]
public sealed class UIShakeEffect : Component
{
    public SceneObject? target;

    public float strength = 1;

    public int vibrato = 1;

    public float randomness = 90;

    public float durationTime = 0.5f;

    public bool autoPlay;

    public float autoPlayDelay = 0.1f;

    /// <summary>The last shake while it runs.</summary>
    public Tween? tweener;

    public void Shake()
    {
        if (target is not { IsDestroyed: false } t || tweener is { IsPlaying: true })
        {
            return;
        }

        var shake = Tweens.ShakePosition(t.Transform, durationTime, strength, vibrato, randomness, fadeOut: true);
        tweener = shake;

        // Finished tweens go back to a pool: forget this one before it can be handed out again.
        shake.OnKill(() =>
        {
            if (ReferenceEquals(tweener, shake))
            {
                tweener = null;
            }
        });
    }

    protected override void OnEnabled()
    {
        if (autoPlay)
        {
            CallLater(nameof(Shake), autoPlayDelay);
        }
    }
}
