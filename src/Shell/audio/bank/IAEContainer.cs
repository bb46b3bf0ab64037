namespace Vamtquist.AudioEngine;

/// <summary>What the four containers share: how they step and which children they hold.</summary>
internal interface IAEContainer
{
    ContainerPlayMode PlayMode { get; set; }

    List<int> ChildrenID { get; set; }

    /// <summary>Replaces every child id that is a key of the map with its value.</summary>
    void RefreshChildID(Dictionary<int, int> idDictionary);
}
