namespace Vamtquist.AudioEngine;

/// <summary>What a game-parameter curve drives.</summary>
internal enum GameParameterTargetType
{
    Volume = 0,
    Pitch = 1,
    Priority = 2,
}
