namespace Vamtquist.AudioEngine;

/// <summary>How a random container draws.</summary>
internal enum RandomContainerPlayType
{
    /// <summary>Independent uniform draws.</summary>
    Standard = 0,

    /// <summary>A draw never repeats the child drawn just before it.</summary>
    Shuffle = 1,
}
