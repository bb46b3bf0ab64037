using System.Text;

namespace Vamtquist.Engine;

/// <summary>
/// Keeps buffers that are reused from frame to frame from holding on to what one oversized use made them grow to:
/// past <see cref="KeptElements"/>, a buffer is given back once its use is over, or fitted to a much smaller use.
/// </summary>
public static class ReusedBuffers
{
    /// <summary>What a reused buffer may keep between uses: more than one full label's mesh needs.</summary>
    public const int KeptElements = 1 << 16;

    /// <summary>Empties a list whose use is over, giving back its storage when it grew past the kept size.</summary>
    public static void Release<T>(List<T> list)
    {
        list.Clear();
        if (list.Capacity > KeptElements)
        {
            list.Capacity = 0;
        }
    }

    /// <summary>Fits a list in use to what it holds when that is under a quarter of a capacity past the kept size.</summary>
    public static void Trim<T>(List<T> list)
    {
        if (list.Capacity > KeptElements && list.Count < list.Capacity / 4)
        {
            list.Capacity = list.Count;
        }
    }

    /// <summary>The same as <see cref="Release{T}(List{T})"/> for a text buffer.</summary>
    public static void Release(StringBuilder text)
    {
        text.Clear();
        if (text.Capacity > KeptElements)
        {
            text.Capacity = 16;
        }
    }

    /// <summary>
    /// Makes an array hold at least <paramref name="count"/> elements, doubling as it grows; an array past the kept
    /// size shrinks to the count when that is under a quarter of it. The first <paramref name="count"/> elements
    /// stay as they were.
    /// </summary>
    public static void Fit<T>(ref T[] buffer, int count)
    {
        if (buffer.Length < count)
        {
            Array.Resize(ref buffer, Math.Max(count, buffer.Length * 2));
        }
        else if (buffer.Length > KeptElements && count < buffer.Length / 4)
        {
            Array.Resize(ref buffer, count);
        }
    }
}
