namespace Vamtquist.Engine;

/// <summary>
/// Reusable lists for walks over the hierarchy, so that callbacks may change it while the walk goes on.
/// </summary>
internal static class ListPool<T>
{
    private static readonly Stack<List<T>> Free = new();

    public static List<T> Rent() => Free.Count > 0 ? Free.Pop() : new List<T>(32);

    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
