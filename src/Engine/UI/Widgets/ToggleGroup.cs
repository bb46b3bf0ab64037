namespace Vamtquist.Engine;

/// <summary>
/// Keeps at most one of its toggles on: turning one on turns the others off. Unless switching off is allowed,
/// the one that is on cannot be turned off by itself.
/// </summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    [Serialized]
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public virtual void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    public virtual void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other toggle off, telling their listeners when asked.</summary>
    public virtual void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (!ReferenceEquals(other, toggle) && other.IsOn)
            {
                bool allow = AllowSwitchOff;
                AllowSwitchOff = true;
                if (notify)
                {
                    other.IsOn = false;
                }
                else
                {
                    other.SetIsOnWithoutNotify(false);
                }

                AllowSwitchOff = allow;
            }
        }
    }

    internal bool IsOnlyOn(Toggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (!ReferenceEquals(_toggles[i], toggle) && _toggles[i].IsOn)
            {
                return false;
            }
        }

        return _toggles.Contains(toggle);
    }
}
