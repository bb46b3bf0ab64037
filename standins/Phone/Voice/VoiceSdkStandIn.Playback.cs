/*
 * Plays voice messages and accompaniment tracks on audio sources and reports when they end. Both
 * kinds share _playing, where music id 0 marks a voice message and any other id a track. Play adds
 * the entries, and StepPlayback, which Poll runs first, removes the finished ones. Reports go into
 * _completions, which the same Poll then delivers.
 */
namespace Vamtquist.StandIns.Phone;

// Playback of voice messages and accompaniment through the engine's audio.
public sealed partial class VoiceSdkStandIn
{
    private readonly List<(AudioSource Source, string Path, int MusicId)> _playing = [];
    /// <summary>
    /// StepPlayback keeps a source listed here even when it is not playing, so a pause is not
    /// reported as the end.
    /// </summary>
    private readonly HashSet<AudioSource> _paused = [];
    private int _musicVolume = 100;

    public void PlayFile(string filePath)
    {
        // A failed start is reported with code 1 through the queue, as there is no return value;
        // StepPlayback reports the normal end with 0.
        if (Play(filePath, musicId: 0, loop: false) is null)
        {
            _completions.Enqueue(e => e.OnPlayComplete(1, filePath));
        }
    }

    public int StartMusic(int musicId, string filePath, int loopCount)
    {
        // Ends an earlier track with the same id first, so that Music, which returns the first
        // match, finds the new one.
        StopMusic(musicId);
        if (Play(filePath, musicId, loop: loopCount != 1) is not { } source)
        {
            _completions.Enqueue(e => e.OnAccompanyComplete(1, false, filePath));
            return 1;
        }

        // Replaces the speaker volume that Play has set; 50 gives 0.5.
        source.Volume = _musicVolume / 100f;
        return 0;
    }

    public int StopMusic(int musicId)
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            // Id 0 is excluded because all voice messages share it, and stopping a track must not
            // end them.
            if (_playing[i].MusicId == musicId && musicId != 0)
            {
                (AudioSource source, string path, _) = _playing[i];
                _playing.RemoveAt(i);
                Discard(source);
                _completions.Enqueue(e => e.OnAccompanyComplete(0, false, path));
            }
        }

        return 0;
    }

    public int PauseMusic(int musicId) => ForMusic(musicId, s =>
    {
        s.Pause();
        _paused.Add(s);
    });

    public int ResumeMusic(int musicId) => ForMusic(musicId, s =>
    {
        s.Resume();
        _paused.Remove(s);
    });

    /// <summary>
    /// An unknown id counts as ended, since StepPlayback removes a finished track from the list.
    /// </summary>
    public int IsMusicPlayEnd(int musicId) => Music(musicId) is null ? 1 : 0;

    public int GetMusicDuration(int musicId) => (int)((Music(musicId)?.Clip?.Length ?? 0) * 1000);

    public int GetMusicPosition(int musicId) => (int)((Music(musicId)?.Time ?? 0) * 1000);

    public int SeekMusic(int musicId, int milliseconds) => ForMusic(musicId, s => s.Time = milliseconds / 1000f);

    /// <summary>
    /// Takes the pitch in semitones: 12 doubles the source's pitch, 0 gives 1 and -12 halves it.
    /// </summary>
    public int SetMusicPitch(int musicId, float pitch) => ForMusic(musicId, s => s.Pitch = MathF.Pow(2, pitch / 12));

    public int SetAllMusicVolume(int volume)
    {
        _musicVolume = Math.Clamp(volume, 0, 100);
        return 0;
    }

    public int SetMusicPublishVolume(int musicId, int volume) => 0;

    public int SetMusicPlayoutVolume(int musicId, int volume) => ForMusic(musicId, s => s.Volume = volume / 100f);

    private AudioSource? Music(int musicId)
    {
        foreach ((AudioSource source, _, int id) in _playing)
        {
            if (id == musicId)
            {
                return source;
            }
        }

        return null;
    }

    /// <summary>
    /// Applies a change to the track with this id and answers 0, or answers 1 and changes nothing
    /// when there is none.
    /// </summary>
    private int ForMusic(int musicId, Action<AudioSource> change)
    {
        if (Music(musicId) is not { } source)
        {
            return 1;
        }

        change(source);
        return 0;
    }

    /// <summary>
    /// Gives null when the file is missing or cannot be read as audio. The clip is loaded before
    /// the scene object is made, so such a failure leaves no object behind.
    /// </summary>
    private AudioSource? Play(string filePath, int musicId, bool loop)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }

        AudioClip clip;
        try
        {
            clip = AudioClip.FromFile(Path.GetFileName(filePath), File.ReadAllBytes(filePath));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            return null;
        }

        var owner = new SceneObject("VoicePlayback");
        owner.KeepAcrossLoads();
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = _speakerVolume >= 100 ? 1 : _speakerVolume / 100f;
        source.Play();
        _playing.Add((source, filePath, musicId));
        return source;
    }

    /// <summary>Playback that ended reports its completion.</summary>
    private void StepPlayback()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            (AudioSource source, string path, int musicId) = _playing[i];
            // A destroyed source counts as ended, and is tested first so that its state is not
            // queried.
            if (!source.IsDestroyed && (source.IsPlaying || _paused.Contains(source)))
            {
                continue;
            }

            _playing.RemoveAt(i);
            Discard(source);
            if (musicId == 0)
            {
                _completions.Enqueue(e => e.OnPlayComplete(0, path));
            }
            else
            {
                // True marks a track that ended by itself; StopMusic sends false.
                _completions.Enqueue(e => e.OnAccompanyComplete(0, true, path));
            }
        }
    }

    /// <summary>
    /// Queues no completions, unlike StopMusic. The list is cleared after the loop because it may
    /// not change while being enumerated.
    /// </summary>
    private void StopAllPlayback()
    {
        foreach ((AudioSource source, _, _) in _playing)
        {
            Discard(source);
        }

        _playing.Clear();
    }

    private void Discard(AudioSource source)
    {
        _paused.Remove(source);
        if (!source.IsDestroyed)
        {
            // Play makes one scene object per source, so destroying it takes nothing else away.
            source.SceneObject.Destroy();
        }
    }
}
