namespace Vamtquist.AudioEngine;

/// <summary>
/// The stored part every container has: its play mode and child ids. The kinds add their own settings and
/// playing rules.
/// </summary>
internal abstract class AEContainer : AEAudioComponent, IAEContainer
{
    public ContainerPlayMode playMode = ContainerPlayMode.Step;
    public List<int> childrenID = [];

    protected AEContainer(AEComponentType type)
    {
        unitType = type;
    }

    protected AEContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }

    public ContainerPlayMode PlayMode { get => playMode; set => playMode = value; }

    public List<int> ChildrenID { get => childrenID; set => childrenID = value; }

    public virtual void RefreshChildID(Dictionary<int, int> idDictionary) => Renumber(childrenID, idDictionary);

    /// <summary>Replaces every id of the list that is a key of the map with its value.</summary>
    protected static void Renumber(List<int> ids, Dictionary<int, int> idDictionary)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            if (idDictionary.TryGetValue(ids[i], out int renumbered))
            {
                ids[i] = renumbered;
            }
        }
    }

    public override AEComponent Clone()
    {
        var copy = (AEContainer)base.Clone();
        copy.childrenID = [.. childrenID];
        return copy;
    }
}
