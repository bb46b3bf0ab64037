namespace Vamtquist.AudioEngine;

/// <summary>
/// Whether a merged bank may be used: each tree non-empty, starting at the id-0 root, with sound depths, and every
/// id used once within its kind. A bank that fails is discarded whole, never half initialised.
/// </summary>
internal static class AudioEngineDataCheck
{
    /// <summary>Null when the bank is sound; otherwise what is wrong, for the log.</summary>
    public static string? FindFault(AudioEngineData bank)
    {
        for (int i = 0; i < AudioEngineData.TreeListCount; i++)
        {
            var tree = bank.myTreeLists[i];
            if (tree is null || tree.Count == 0 || tree[0].id != 0)
            {
                return $"{(AudioEngineDataType)i}: the tree is empty or does not start with the root";
            }

            try
            {
                TreeElementUtility.ValidateDepthValues(tree);
            }
            catch (ArgumentException exception)
            {
                return $"{(AudioEngineDataType)i}: {exception.Message}";
            }
        }

        return RepeatedId(bank) is { } repeated ? $"音频数据中有重复的id: {repeated}，数据已丢弃" : null;
    }

    private static string? RepeatedId(AudioEngineData bank)
    {
        var ids = new HashSet<int>();
        foreach (var component in bank.audioComponentData)
        {
            if (!ids.Add(component.id))
            {
                return $"{AudioEngineDataType.Audio} {component.id}";
            }
        }

        ids.Clear();
        foreach (var audioEvent in bank.eventData)
        {
            if (!ids.Add(audioEvent.id))
            {
                return $"{AudioEngineDataType.Events} {audioEvent.id}";
            }
        }

        ids.Clear();
        foreach (var sync in bank.gameSyncsData)
        {
            if (!ids.Add(sync.id))
            {
                return $"{AudioEngineDataType.GameSyncs} {sync.id}";
            }

            if (!MembersAreNew(sync, ids, out int member))
            {
                return $"{AudioEngineDataType.GameSyncs} {member}";
            }
        }

        return null;
    }

    // Switches and states are game syncs too, held inside their groups.
    private static bool MembersAreNew(AEGameSyncs sync, HashSet<int> ids, out int repeated)
    {
        repeated = -1;
        if (sync is SwitchGroup switchGroup)
        {
            foreach (var member in switchGroup.switchList)
            {
                if (!ids.Add(member.id))
                {
                    repeated = member.id;
                    return false;
                }
            }
        }
        else if (sync is StateGruop stateGroup)
        {
            foreach (var member in stateGroup.stateList)
            {
                if (!ids.Add(member.id))
                {
                    repeated = member.id;
                    return false;
                }
            }
        }

        return true;
    }
}
