namespace Vamtquist.AudioEngine;

/// <summary>A debug record of one live instance: who plays it and the state of each wrapper, outermost first.</summary>
internal sealed class PlayableInstanceInfo
{
    public string name = "";
    public int sceneObjectInstanceId;
    public string sceneObjectName = "";

    /// <summary>The instance's key; the record is found by it.</summary>
    public int playableInstanceHashCode;
    public bool refreshed;
    public PlayableInfo first = new();

    /// <summary>One wrapper's name, times and weights, with the wrappers it stands around.</summary>
    internal sealed class PlayableInfo
    {
        public string name = "";
        public float time;
        public float durationTime;
        public float outputWeight = 1;
        public float weight = 1;
        public List<PlayableInfo> children = [];
    }
}
