namespace Vamtquist.AudioEngine;

/// <summary>Which attenuation ranges the authoring view draws; the run time never reads it.</summary>
internal enum ShowAttenuationTypeInDebugMode
{
    DontShow = 0,
    ShowSelected = 1,
    ShowAll = 2,
}
