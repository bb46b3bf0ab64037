namespace Vamtquist.AudioEngine;

/// <summary>
/// Volume and pitch factors for each state of one state group; entry i applies while state i is current, so both
/// lists hold one entry per state in the group's order.
/// </summary>
internal sealed class StateSetting
{
    public int stateGroupId;
    public List<float> volumeList = [];
    public List<float> pitchList = [];

    public StateSetting()
    {
    }

    public StateSetting(StateGruop stateGroup)
    {
        Reset(stateGroup);
    }

    /// <summary>Binds the setting to the group with a factor of 1 for every state.</summary>
    public void Reset(StateGruop stateGroup)
    {
        stateGroupId = stateGroup.id;
        volumeList.Clear();
        pitchList.Clear();
        for (int i = 0; i < stateGroup.StateListCount; i++)
        {
            volumeList.Add(1);
            pitchList.Add(1);
        }
    }

    /// <summary>The volume factor of the state at this index; 1 where the list has no entry for it.</summary>
    public float GetVolume(int stateIndex) => EntryOrOne(volumeList, stateIndex);

    /// <summary>The pitch factor of the state at this index; 1 where the list has no entry for it.</summary>
    public float GetPitch(int stateIndex) => EntryOrOne(pitchList, stateIndex);

    public StateSetting Clone()
    {
        var copy = (StateSetting)MemberwiseClone();
        copy.volumeList = [.. volumeList];
        copy.pitchList = [.. pitchList];
        return copy;
    }

    // A group may gain states after the setting was written; those states leave the sound unchanged.
    private static float EntryOrOne(List<float> list, int index) =>
        index >= 0 && index < list.Count ? list[index] : 1;
}
