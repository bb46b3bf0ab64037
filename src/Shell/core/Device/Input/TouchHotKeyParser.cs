namespace Vamtquist;

/// <summary>Builds the argument list of a hot-key call in one reused array.</summary>
public sealed class TouchHotKeyParser
{
    public object?[] arrParam = new object?[4];

    /// <summary>
    /// Fills the array with each passing key's name, followed by its axis value for an axis key; the rest of the
    /// slots are cleared. The array grows to twice the registered count when it is too short.
    /// </summary>
    public object?[] Fill(List<TouchHotKey> passing, int registered)
    {
        if (arrParam.Length < passing.Count * 2)
        {
            arrParam = new object?[registered * 2];
        }

        int slot = 0;
        foreach (TouchHotKey key in passing)
        {
            arrParam[slot++] = key.szKey;
            if (key.bUseAxis)
            {
                arrParam[slot++] = key.fAxisValue;
            }
        }

        Array.Clear(arrParam, slot, arrParam.Length - slot);
        return arrParam;
    }
}
