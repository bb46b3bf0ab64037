/*
 * Resolves which switch applies to a scene object: its own registered one if present, otherwise
 * the group's global id. Own choices are kept in records on the scene objects and reached through
 * a map, so registering and reading both pass through that map under this group's id. The map is
 * not serialized; whichever comes first of the named constructor, Init or a value access creates
 * it.
 */
using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>A choice among switches, made globally or per scene object.</summary>
internal sealed class SwitchGroup : AEGameSyncs
{
    public List<Switch> switchList = [];

    /// <summary>−1: none.</summary>
    public int globalSwitchID = -1;

    [JsonIgnore]
    public SwitchGroupLocalValueDictionary? localValueDictionary;

    public SwitchGroup()
    {
    }

    public SwitchGroup(string name, int id)
        : base(name, id)
    {
        localValueDictionary = new SwitchGroupLocalValueDictionary(id);
    }

    public int SwitchListCount => switchList.Count;

    /// <summary>
    /// The map keeps the id it is created with and tags records by it, so the group's id must be
    /// set before first use.
    /// </summary>
    private SwitchGroupLocalValueDictionary Map => localValueDictionary ??= new SwitchGroupLocalValueDictionary(id);

    /// <summary>No global switch after every load.</summary>
    public override void Init()
    {
        globalSwitchID = -1;
        localValueDictionary ??= new SwitchGroupLocalValueDictionary(id);
    }

    public Switch GenerateSwitch(string name, int newSwitchID)
    {
        var created = new Switch(name, newSwitchID);
        switchList.Add(created);
        return created;
    }

    public Switch? GetSwitch(int switchID)
    {
        int index = GetSwitchIndex(switchID);
        return index < 0 ? null : switchList[index];
    }

    public Switch GetSwitchAt(int index) => switchList[index];

    /// <summary>
    /// Linear search by id, −1 when absent; with duplicate ids the first in list order wins.
    /// </summary>
    public int GetSwitchIndex(int switchID)
    {
        for (int i = 0; i < switchList.Count; i++)
        {
            if (switchList[i].id == switchID)
            {
                return i;
            }
        }

        return -1;
    }

    public bool RemoveSwitch(int switchID)
    {
        int index = GetSwitchIndex(switchID);
        if (index < 0)
        {
            return false;
        }

        switchList.RemoveAt(index);
        return true;
    }

    public bool ContainsSwitch(int switchID) => GetSwitchIndex(switchID) >= 0;

    /// <summary>Sets the object's switch; a switch of another group is refused with a warning.</summary>
    public void RegisterValue(SceneObject targetSceneObject, int switchId)
    {
        // A refused id leaves the object's earlier choice in place.
        if (!ContainsSwitch(switchId))
        {
            DebugEx.LogWarning($"无法注册不在SwitchGroup中的Switch，相关SwitchGroup为:{id},switch:{switchId}");
            return;
        }

        Map.AddValueToDictionary(targetSceneObject, switchId);
    }

    /// <summary>The object's switch and true; otherwise the global switch (−1 for none) and false.</summary>
    public bool TryGetRegisteredValue(int instanceId, out int switchId)
    {
        if (Map.TryGetRegisteredValue(instanceId, out switchId))
        {
            return true;
        }

        // On a miss the map has written its own placeholder here, so the global id replaces it.
        switchId = globalSwitchID;
        return false;
    }

    public bool TryGetRegisteredValue(SceneObject targetSceneObject, out int switchId) =>
        TryGetRegisteredValue(targetSceneObject.InstanceId, out switchId);

    public override AEComponent Clone()
    {
        var copy = (SwitchGroup)base.Clone();
        // The copy needs its own list and its own switches, because RefreshChildID rewrites member
        // ids in place.
        copy.switchList = new List<Switch>(switchList.Count);
        foreach (var member in switchList)
        {
            copy.switchList.Add((Switch)member.Clone());
        }

        return copy;
    }

    /// <summary>
    /// Looks each switch up once by its old id, so swaps work: with 1→2 and 2→1, switches 1, 2
    /// become 2, 1. Ids missing from the map stay.
    /// </summary>
    public void RefreshChildID(Dictionary<int, int> idDictionary)
    {
        foreach (var member in switchList)
        {
            if (idDictionary.TryGetValue(member.id, out int renumbered))
            {
                member.id = renumbered;
            }
        }
    }
}
