namespace Vamtquist;

/// <summary>List resizing: shorter drops the tail, longer appends copies of a default value.</summary>
public static class ListExtra
{
    public static void Resize<T>(List<T> list, int toSize, T dftValue)
    {
        if (toSize < list.Count)
        {
            list.RemoveRange(toSize, list.Count - toSize);
            return;
        }

        if (list.Capacity < toSize)
        {
            list.Capacity = toSize;
        }

        while (list.Count < toSize)
        {
            list.Add(dftValue);
        }
    }
}
