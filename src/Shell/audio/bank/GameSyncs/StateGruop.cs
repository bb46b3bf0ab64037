namespace Vamtquist.AudioEngine;

/// <summary>A global mode among states, with timed transitions between them.</summary>
internal sealed class StateGruop : AEGameSyncs
{
    /// <summary>Seconds.</summary>
    public float defaultTransitionTime = 1;

    /// <summary>−1: none.</summary>
    public int currentStateID = -1;
    public List<State> stateList = [];
    public List<StateTransition> customStateTransitionList = [];

    public StateGruop()
    {
    }

    public StateGruop(string name, int id)
        : base(name, id)
    {
    }

    public int StateListCount => stateList.Count;

    /// <summary>Every load starts in the first state.</summary>
    public override void Init()
    {
        if (stateList.Count == 0)
        {
            currentStateID = -1;
            DebugEx.LogWarning("[AudioEngine]: 检测到StateGroup没有State子类，请检查，id: " + id);
            return;
        }

        currentStateID = stateList[0].id;
    }

    /// <summary>Appends a state; a none state becomes the current one.</summary>
    public State GenerateState(string name, int id, bool isNone)
    {
        var created = new State(name, id, isNone);
        stateList.Add(created);
        if (isNone)
        {
            currentStateID = id;
        }

        return created;
    }

    public State? GetState(int stateID)
    {
        int index = GetStateIndex(stateID);
        return index < 0 ? null : stateList[index];
    }

    public State GetStateAt(int index) => stateList[index];

    public int GetStateIndex(int stateID)
    {
        for (int i = 0; i < stateList.Count; i++)
        {
            if (stateList[i].id == stateID)
            {
                return i;
            }
        }

        return -1;
    }

    public int GetCurrentStateIndex() => GetStateIndex(currentStateID);

    public bool ContainsState(int id) => GetStateIndex(id) >= 0;

    /// <summary>Removes the state and every custom transition from or to it.</summary>
    public bool RemoveState(int stateID)
    {
        int index = GetStateIndex(stateID);
        if (index < 0)
        {
            return false;
        }

        customStateTransitionList.RemoveAll(transition => transition.Relate(stateID));
        stateList.RemoveAt(index);
        return true;
    }

    /// <summary>The first custom transition from source to destination, or back when it can revert.</summary>
    public StateTransition? GetTransition(int sourceId, int destinationId)
    {
        foreach (var transition in customStateTransitionList)
        {
            if (transition.Equal(sourceId, destinationId))
            {
                return transition;
            }
        }

        return null;
    }

    /// <summary>Seconds from one state to another: the custom transition's time, else the group's default.</summary>
    public float GetTransitionTime(int sourceId, int destinationId) =>
        GetTransition(sourceId, destinationId)?.transitionTime ?? defaultTransitionTime;

    public void GenerateTransition(int sourceId, int destinationId)
    {
        if (GetTransition(sourceId, destinationId) is null)
        {
            customStateTransitionList.Add(new StateTransition(sourceId, destinationId, defaultTransitionTime));
        }
    }

    public void GenerateTransition(State sourceState, State destinationState) =>
        GenerateTransition(sourceState.id, destinationState.id);

    public override AEComponent Clone()
    {
        var copy = (StateGruop)base.Clone();
        copy.stateList = new List<State>(stateList.Count);
        foreach (var member in stateList)
        {
            copy.stateList.Add((State)member.Clone());
        }

        copy.customStateTransitionList = new List<StateTransition>(customStateTransitionList.Count);
        foreach (var transition in customStateTransitionList)
        {
            copy.customStateTransitionList.Add(transition.Clone());
        }

        return copy;
    }

    /// <summary>Renumbers the states and the ends of every transition; ids missing from the map stay.</summary>
    public void RefreshChildID(Dictionary<int, int> idDictionary)
    {
        foreach (var member in stateList)
        {
            member.id = idDictionary.GetValueOrDefault(member.id, member.id);
        }

        foreach (var transition in customStateTransitionList)
        {
            transition.sourceStateID = idDictionary.GetValueOrDefault(transition.sourceStateID, transition.sourceStateID);
            transition.destinationStateID =
                idDictionary.GetValueOrDefault(transition.destinationStateID, transition.destinationStateID);
        }
    }
}
