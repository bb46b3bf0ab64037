namespace Vamtquist;

/// <summary>
/// Follows positions of a text through a rewrite that replaced some pieces, in order, by others: a position
/// before or after a piece moves with the text around it; a range edge inside a replaced piece takes the whole
/// new piece in.
/// </summary>
internal sealed class PositionMap
{
    private readonly List<(int Start, int End, int NewStart, int NewEnd)> _pieces = [];

    public void Clear() => _pieces.Clear();

    /// <summary>Records that old [start, end) became new [newStart, newEnd); pieces come in text order.</summary>
    public void Add(int start, int end, int newStart, int newEnd) => _pieces.Add((start, end, newStart, newEnd));

    public int Map(int position, bool atStart)
    {
        int shift = 0;
        for (int i = 0; i < _pieces.Count; i++)
        {
            var (start, end, newStart, newEnd) = _pieces[i];
            if (position >= end)
            {
                shift = newEnd - end;
                continue;
            }

            if (position > start)
            {
                return atStart ? newStart : newEnd;
            }

            break;
        }

        return position + shift;
    }
}
