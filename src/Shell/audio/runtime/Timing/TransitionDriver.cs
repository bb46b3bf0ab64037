namespace Vamtquist.AudioEngine;

/// <summary>
/// The per-frame driver of an object's transitions: its owner invokes it with elapsed seconds, and only then do
/// the transitions attached to it move. Ended transitions drop out of it.
/// </summary>
internal sealed class TransitionDriver
{
    private readonly List<TransitionActionUnit> _units = [];

    public int Count => _units.Count;

    public void Attach(TransitionActionUnit unit) => _units.Add(unit);

    /// <summary>Steps the transitions attached before this call; those attached meanwhile move from the next.</summary>
    public void Invoke(float deltaTime)
    {
        int count = _units.Count;
        for (int i = 0; i < count && i < _units.Count; i++)
        {
            _units[i].Step(deltaTime);
        }

        _units.RemoveAll(static unit => !unit.IsRunning);
    }

    /// <summary>Drops every transition without its callbacks; registered ones leave the registry.</summary>
    public void Clear()
    {
        foreach (var unit in _units)
        {
            unit.Abandon();
        }

        _units.Clear();
    }
}
