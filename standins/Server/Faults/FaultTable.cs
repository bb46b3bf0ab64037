namespace Vamtquist.StandIns.Server;

/// <summary>Faults by path prefix; a request meets the one of the longest prefix its path starts with.</summary>
public sealed class FaultTable
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, (Fault Fault, int? Left)> _faults = new(StringComparer.Ordinal);

    public void Set(string pathPrefix, Fault fault)
    {
        lock (_lock)
        {
            _faults[pathPrefix] = (fault, fault.Times);
        }
    }

    public void Clear(string pathPrefix)
    {
        lock (_lock)
        {
            _faults.Remove(pathPrefix);
        }
    }

    public void ClearAll()
    {
        lock (_lock)
        {
            _faults.Clear();
        }
    }

    /// <summary>The fault this request meets, counting it against the fault's number of times; null for none.</summary>
    public Fault? Take(string path)
    {
        lock (_lock)
        {
            string? best = null;
            foreach (string prefix in _faults.Keys)
            {
                if (path.StartsWith(prefix, StringComparison.Ordinal) && (best is null || prefix.Length > best.Length))
                {
                    best = prefix;
                }
            }

            if (best is null)
            {
                return null;
            }

            var (fault, left) = _faults[best];
            if (left is { } count)
            {
                if (count <= 1)
                {
                    _faults.Remove(best);
                }
                else
                {
                    _faults[best] = (fault, count - 1);
                }
            }

            return fault;
        }
    }
}
