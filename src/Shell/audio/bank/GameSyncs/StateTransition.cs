namespace Vamtquist.AudioEngine;

/// <summary>A custom time for going from one state to another, and back too when it can revert.</summary>
internal sealed class StateTransition
{
    public int sourceStateID;
    public int destinationStateID;

    /// <summary>Seconds.</summary>
    public float transitionTime;
    public bool canRevert;

    public StateTransition()
    {
    }

    public StateTransition(int from, int to, float time)
    {
        sourceStateID = from;
        destinationStateID = to;
        transitionTime = time;
    }

    /// <summary>Whether the transition leads from one state to the other: as stored, or reverted when it can.</summary>
    public bool Equal(int fromId, int toId) =>
        (sourceStateID == fromId && destinationStateID == toId)
        || (canRevert && sourceStateID == toId && destinationStateID == fromId);

    public bool Equal(State from, State to) => Equal(from.id, to.id);

    public bool Relate(int stateID) => sourceStateID == stateID || destinationStateID == stateID;

    public bool Relate(State state) => Relate(state.id);

    public StateTransition Clone() => (StateTransition)MemberwiseClone();
}
