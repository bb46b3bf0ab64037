/*
 * Forwards music calls to the voice service under one fixed id, so these methods address a single
 * track. With no service installed, commands do nothing and queries return a fixed fallback.
 */
namespace Vamtquist;

// Accompaniment music, always on music id 1.
public sealed partial class VoiceModule
{
    public static void StartAccompany(string filePath, bool loopBack, int loopCount, int msTime) =>
        Sdk?.StartMusic(AccompanyId, filePath, loopCount);

    public static void StopAccompany(int duckerTime) => Sdk?.StopMusic(AccompanyId);

    public static void PauseAccompany() => Sdk?.PauseMusic(AccompanyId);

    public static void ResumeAccompany() => Sdk?.ResumeMusic(AccompanyId);

    /// <summary>
    /// A missing service counts as ended, since the fallback 1 is above 0; a result of 0 or less
    /// means not ended.
    /// </summary>
    public static bool IsAccompanyPlayEnd() => (Sdk?.IsMusicPlayEnd(AccompanyId) ?? 1) > 0;

    /// <summary>
    /// Switches what is heard locally by volume, 100 or 0, so the track keeps its position.
    /// </summary>
    public static void EnableAccompanyPlay(bool on) => Sdk?.SetMusicPlayoutVolume(AccompanyId, on ? 100 : 0);

    public static void EnableAccompanyLoopBack(bool on) => Sdk?.SetMusicPublishVolume(AccompanyId, on ? 100 : 0);

    /// <summary>
    /// Unlike its neighbours, this takes no music id and applies to all music.
    /// </summary>
    public static void SetAccompanyVolume(int volume) => Sdk?.SetAllMusicVolume(volume);

    public static int GetAccompanyVolume() => 100;

    public static int GetAccompanyFileTotalTimeByMs() => Sdk?.GetMusicDuration(AccompanyId) ?? 0;

    public static int GetAccompanyFileCurrentPlayedTimeByMs() => Sdk?.GetMusicPosition(AccompanyId) ?? 0;

    public static void SetAccompanyFileCurrentPlayedTimeByMs(int milliseconds) => Sdk?.SeekMusic(AccompanyId, milliseconds);

    public static void SetAccompanyKey(int key) => Sdk?.SetMusicPitch(AccompanyId, key);
}
