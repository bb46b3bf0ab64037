namespace Vamtquist.AudioEngine;

/// <summary>The three object kinds of the bank; the value is the index of its tree.</summary>
internal enum AudioEngineDataType
{
    Audio = 0,
    Events = 1,
    GameSyncs = 2,
}
