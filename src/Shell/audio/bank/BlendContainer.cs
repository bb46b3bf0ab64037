namespace Vamtquist.AudioEngine;

/// <summary>
/// A container whose children all play at once, each at a weight from its ranges on the blend tracks: one track
/// per game parameter, a child's weight the product of its factors on every track.
/// </summary>
internal sealed class BlendContainer : AEContainer
{
    public List<BlendContainerTrack> blendContainerTrackList = [];

    public BlendContainer()
        : base(AEComponentType.BlendContainer)
    {
    }

    public BlendContainer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }

    public List<int> GetBlendContainerChildrenIDList() => childrenID;

    public override void RefreshChildID(Dictionary<int, int> idDictionary)
    {
        base.RefreshChildID(idDictionary);
        foreach (var track in blendContainerTrackList)
        {
            foreach (var range in track.childrenBlendInfoList)
            {
                if (idDictionary.TryGetValue(range.childId, out int renumbered))
                {
                    range.childId = renumbered;
                }
            }
        }
    }

    public override AEComponent Clone()
    {
        var copy = (BlendContainer)base.Clone();
        copy.blendContainerTrackList = [];
        foreach (var track in blendContainerTrackList)
        {
            copy.blendContainerTrackList.Add(track.Clone());
        }

        return copy;
    }
}
