namespace Vamtquist.Engine;

/// <summary>
/// Curves, sprite sequences and named events over time that animate the members of an object's components. A
/// ".asset" file holds one as { "type": "AnimationClip", "Length": 1, "Wrap": "Loop", "Curves": [ { "Path": "",
/// "Component": "Transform", "Member": "LocalPosition.X", "Keys": [[0, 0], [1, 2]] } ], "Events": [ { "Time":
/// 0.5, "Function": "OnHit", "Int": 3 } ] }.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    private List<ClipEvent> _events = [];

    /// <summary>Seconds of one pass; 0 or less means the time of the last key or event.</summary>
    public float Length { get; set; }

    public WrapMode Wrap { get; set; }

    public List<ClipCurve> Curves { get; set; } = [];

    public List<ClipSpriteTrack> SpriteTracks { get; set; } = [];

    /// <summary>The events in time order; setting sorts a copy.</summary>
    public List<ClipEvent> Events
    {
        get => _events;
        set => _events = [.. value.OrderBy(e => e.Time)];
    }

    /// <summary>The length that playing uses: <see cref="Length"/>, else the last key's or event's time.</summary>
    public float EffectiveLength
    {
        get
        {
            if (Length > 0)
            {
                return Length;
            }

            float end = _events.Count > 0 ? _events[^1].Time : 0;
            foreach (var curve in Curves)
            {
                end = Math.Max(end, curve.LastKeyTime);
            }

            foreach (var track in SpriteTracks)
            {
                end = Math.Max(end, track.Keys.Count > 0 ? track.Keys[^1].Time : 0);
            }

            return end;
        }
    }

    /// <summary>Adds a curve for a member; the clip keeps the curve object.</summary>
    public ClipCurve SetCurve(string path, string component, string member, Curve curve)
    {
        var entry = new ClipCurve { Path = path, Component = component, Member = member, Curve = curve };
        Curves.Add(entry);
        return entry;
    }

    /// <summary>Adds an event, keeping the events in time order.</summary>
    public void AddEvent(ClipEvent clipEvent)
    {
        int at = 0;
        while (at < _events.Count && _events[at].Time <= clipEvent.Time)
        {
            at++;
        }

        _events.Insert(at, clipEvent);
    }

    protected internal override void OnLoaded()
    {
        _events = [.. _events.OrderBy(e => e.Time)];
        foreach (var track in SpriteTracks)
        {
            track.Keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        }
    }
}
