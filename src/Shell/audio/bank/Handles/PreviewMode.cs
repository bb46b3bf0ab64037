using System.Globalization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// An authoring aid that prints, each frame, two recent output samples of the right channel of the audio source on
/// its object; the run time never adds it.
/// </summary>
internal sealed class PreviewMode : Component
{
    private readonly float[] _samples = new float[2];
    private AudioSource? _source;

    protected override void OnFrame()
    {
        if (EngineObject.IsAbsent(_source))
        {
            _source = SceneObject.GetComponent<AudioSource>();
            return;
        }

        _source!.ReadOutput(_samples, 1);
        DebugEx.Log("Length                            " + _samples.Length.ToString(CultureInfo.InvariantCulture));
        foreach (float sample in _samples)
        {
            DebugEx.Log(sample.ToString(CultureInfo.InvariantCulture));
        }
    }
}
