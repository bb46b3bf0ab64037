namespace Vamtquist.AudioEngine;

/// <summary>
/// A container that plays the child assigned to the switch selected in its switch group, for the object the
/// event plays on; <see cref="outputIDList"/> holds one object id per switch of the group, in the group's order.
/// </summary>
internal sealed class SwitchContainer : AEContainer
{
    public int switchGroupID = -1;

    /// <summary>The output played when the selected switch is not in the group.</summary>
    public int defualtPlayIndex;

    public List<int> outputIDList = [];
    public bool crossFade;
    public float crossFadeTime;
    public CrossFadeType crossFadeType = CrossFadeType.Linear;

    public SwitchContainer()
        : base(AEComponentType.SwitchContainer)
    {
    }

    public SwitchContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }

    /// <summary>The list the manager builds the children from.</summary>
    public List<int> GetSwitchContainerOutputIDList() => outputIDList;

    /// <summary>Children moved out of the container leave their outputs empty (−1).</summary>
    public void ResetOutputIDList(List<int> dragOutIDList)
    {
        for (int i = 0; i < outputIDList.Count; i++)
        {
            if (dragOutIDList.Contains(outputIDList[i]))
            {
                outputIDList[i] = -1;
            }
        }
    }

    public override void RefreshChildID(Dictionary<int, int> idDictionary)
    {
        base.RefreshChildID(idDictionary);
        Renumber(outputIDList, idDictionary);
    }

    public override AEComponent Clone()
    {
        var copy = (SwitchContainer)base.Clone();
        copy.outputIDList = [.. outputIDList];
        return copy;
    }
}
