/*
 * Keeps elements partly ordered in a list, so that the smallest can be read at once and added or
 * taken in logarithmic time. The children of slot i are slots 2i and 2i + 1, which works only with
 * the root at slot 1. The live slots are 1 to _curSize; the list is usually longer. An element's
 * rank must not change while it is in the heap, because Add and RemoveTop compare along a single
 * path and would not notice.
 */
namespace Vamtquist;

/// <summary>A binary min-heap in a list whose slot 0 is unused; the list doubles when full.</summary>
public sealed class KBinaryHeap<T>
    where T : IComparable<T>
{
    private readonly List<T> _elems;
    private int _curSize;

    public KBinaryHeap(int capacity)
    {
        _elems = new List<T>(capacity + 1);
        ListExtra.Resize(_elems, capacity + 1, default!);
    }

    /// <summary>Holds the given elements, put into heap order.</summary>
    public KBinaryHeap(List<T> elems)
    {
        _elems = new List<T>(elems.Count + 1) { default! };
        _elems.AddRange(elems);
        _curSize = elems.Count;
        // The elements arrive in any order; without this, top need not be the smallest.
        Rebuild();
    }

    public int count => _curSize;

    public int capacity => _elems.Count - 1;

    public T top => _curSize > 0 ? _elems[1] : throw new IndexOutOfRangeException("BineryHeap empty");

    public T TryGetTop() => _curSize > 0 ? _elems[1] : default!;

    public void Add(T elem)
    {
        // Slot 0 counts towards the list's length, so the list is full at _curSize + 1. After
        // Clear the length is 1 and doubling gives 2, room for one element.
        if (_elems.Count == _curSize + 1)
        {
            ListExtra.Resize(_elems, _elems.Count * 2, default!);
        }

        _curSize++;
        int hole = _curSize;
        while (hole > 1 && elem.CompareTo(_elems[hole / 2]) < 0)
        {
            _elems[hole] = _elems[hole / 2];
            hole /= 2;
        }

        _elems[hole] = elem;
    }

    public bool RemoveTop() => RemoveTop(out _);

    public bool RemoveTop(out T topElem)
    {
        if (_curSize == 0)
        {
            topElem = default!;
            return false;
        }

        topElem = _elems[1];
        _elems[1] = _elems[_curSize];
        // Clearing the slot lets go of the element. When it was the only one, slot 1 was just
        // copied onto itself and is emptied here.
        _elems[_curSize] = default!;
        _curSize--;
        SiftDown(1);
        return true;
    }

    /// <summary>Removes the element at a slot (from 1); the list becomes one slot shorter.</summary>
    public bool RemoveElem(int hole)
    {
        if (hole <= 0 || hole > _curSize || _curSize == 0)
        {
            return false;
        }

        _elems.RemoveAt(hole);
        _curSize--;
        Rebuild();
        return true;
    }

    public bool RemoveElem(T elem)
    {
        for (int i = 1; i <= _curSize; i++)
        {
            if (Equals(_elems[i], elem))
            {
                return RemoveElem(i);
            }
        }

        return false;
    }

    public void Clear()
    {
        _curSize = 0;
        _elems.Clear();
        _elems.Add(default!);
    }

    private void Rebuild()
    {
        // Starts at the last slot that has a child and works back, so both subtrees are in order
        // before their parent is sifted. With 5 elements the slots are 2, then 1.
        for (int i = _curSize / 2; i >= 1; i--)
        {
            SiftDown(i);
        }
    }

    private void SiftDown(int hole)
    {
        if (_curSize == 0)
        {
            return;
        }

        T item = _elems[hole];
        int child = hole * 2;
        while (child <= _curSize)
        {
            // Picks the smaller child; the first test avoids reading past the live slots when
            // there is only a left child.
            if (child != _curSize && _elems[child + 1].CompareTo(_elems[child]) < 0)
            {
                child++;
            }

            if (_elems[child].CompareTo(item) >= 0)
            {
                break;
            }

            _elems[hole] = _elems[child];
            hole = child;
            child = hole * 2;
        }

        _elems[hole] = item;
    }
}
