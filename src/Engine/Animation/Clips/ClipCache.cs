namespace Vamtquist.Engine.Animation;

/// <summary>
/// The playbacks of one animated object, one per clip and wrap mode, kept so that playing a clip again costs no
/// new binding; a playback is bound anew when the object's components have changed since.
/// </summary>
internal sealed class ClipCache
{
    private readonly Dictionary<(AnimationClip, WrapMode), ClipPlayback> _playbacks = [];

    /// <summary>The clip's playback, restarted from its start and shown at once.</summary>
    public ClipPlayback Start(AnimationClip clip, WrapMode wrap, SceneObject root)
    {
        if (!_playbacks.TryGetValue((clip, wrap), out var playback) || !playback.Binding.IsCurrent(root))
        {
            playback = new ClipPlayback(ClipBinding.Bind(clip, root), wrap);
            _playbacks[(clip, wrap)] = playback;
        }

        playback.Restart();
        return playback;
    }

    public void Forget(AnimationClip clip)
    {
        foreach (var wrap in Enum.GetValues<WrapMode>())
        {
            _playbacks.Remove((clip, wrap));
        }
    }

    public void Clear() => _playbacks.Clear();
}
