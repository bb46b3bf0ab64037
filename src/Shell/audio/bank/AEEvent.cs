namespace Vamtquist.AudioEngine;

/// <summary>A named list of action units that game code posts on a scene object; the units run in list order.</summary>
internal sealed class AEEvent : AEComponent
{
    public List<AEEventUnit> eventList = [];

    public AEEvent()
    {
    }

    public AEEvent(string name, int id)
        : base(name, id)
    {
    }

    /// <summary>Appends a unit with the defaults and returns it.</summary>
    public AEEventUnit NewEventUnit()
    {
        var unit = new AEEventUnit();
        eventList.Add(unit);
        return unit;
    }

    /// <summary>A copy with units of its own.</summary>
    public override AEComponent Clone()
    {
        var copy = (AEEvent)base.Clone();
        copy.eventList = new List<AEEventUnit>(eventList.Count);
        foreach (var unit in eventList)
        {
            copy.eventList.Add(unit.Clone());
        }

        return copy;
    }
}
