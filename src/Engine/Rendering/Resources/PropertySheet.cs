namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Named shader inputs by property id: a material's, a property block's or the globals. Few entries each, so a
/// linear search beats a map and allocates nothing.
/// </summary>
internal sealed class PropertySheet
{
    private Entry[] _entries = new Entry[8];

    public int Count { get; private set; }

    /// <summary>Bumped at every write, so that users of the values can tell a change.</summary>
    public int Version { get; private set; }

    public ref readonly Entry this[int index] => ref _entries[index];

    public void Set(int id, PropertyKind kind, Vector4 value)
    {
        ref var entry = ref Find(id, kind);
        entry.Value = value;
        Version++;
    }

    public void SetTexture(int id, Texture? texture)
    {
        ref var entry = ref Find(id, PropertyKind.Texture);
        entry.Texture = texture;
        Version++;
    }

    public void SetMatrix(int id, in Matrix4x4 value)
    {
        ref var entry = ref Find(id, PropertyKind.Matrix);
        entry.Matrix = value;
        Version++;
    }

    public bool TryGet(int id, out Entry entry)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_entries[i].Id == id)
            {
                entry = _entries[i];
                return true;
            }
        }

        entry = default;
        return false;
    }

    /// <summary>A number's value (a float's or an int's), without copying the entry.</summary>
    public bool TryGetFloat(int id, out float value)
    {
        int at = IndexOf(id);
        bool found = at >= 0 && _entries[at].Kind is PropertyKind.Float or PropertyKind.Int;
        value = found ? _entries[at].Value.X : 0f;
        return found;
    }

    /// <summary>A vector's value, without copying the entry.</summary>
    public bool TryGetVector(int id, out Vector4 value)
    {
        int at = IndexOf(id);
        bool found = at >= 0 && _entries[at].Kind == PropertyKind.Vector;
        value = found ? _entries[at].Value : default;
        return found;
    }

    public bool Contains(int id) => IndexOf(id) >= 0;

    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
        Version++;
    }

    public void CopyFrom(PropertySheet other)
    {
        Clear();
        if (_entries.Length < other.Count)
        {
            _entries = new Entry[other.Count];
        }

        Array.Copy(other._entries, _entries, other.Count);
        Count = other.Count;
    }

    private ref Entry Find(int id, PropertyKind kind)
    {
        int at = IndexOf(id);
        if (at < 0)
        {
            if (Count == _entries.Length)
            {
                Array.Resize(ref _entries, Count * 2);
            }

            at = Count++;
            _entries[at] = new Entry { Id = id };
        }

        _entries[at].Kind = kind;
        return ref _entries[at];
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < Count; i++)
        {
            if (_entries[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>One input; only the field of its kind is meaningful.</summary>
    public struct Entry
    {
        public int Id;
        public PropertyKind Kind;
        public Vector4 Value;
        public Matrix4x4 Matrix;
        public Texture? Texture;
    }
}
