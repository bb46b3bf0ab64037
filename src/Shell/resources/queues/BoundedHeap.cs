/*
 * Restores heap order in a list after one element changes: SiftUp follows an append, SiftDown a
 * replaced root. With the strict predicates its callers pass, equal elements stay where they are.
 */
namespace Vamtquist;

/// <summary>Sift operations of an array heap whose top is the element for which <c>above</c> holds.</summary>
internal static class BoundedHeap
{
    public static void SiftUp<T>(List<T> heap, int at, Func<T, T, bool> above)
    {
        while (at > 0)
        {
            int parent = (at - 1) / 2;
            if (!above(heap[at], heap[parent]))
            {
                return;
            }

            (heap[at], heap[parent]) = (heap[parent], heap[at]);
            at = parent;
        }
    }

    public static void SiftDown<T>(List<T> heap, int at, Func<T, T, bool> above)
    {
        while (true)
        {
            int child = (2 * at) + 1;
            if (child >= heap.Count)
            {
                return;
            }

            // Picks the child that belongs higher, since the promoted one becomes its sibling's
            // parent. With two elements, index 0 has only child 1.
            if (child + 1 < heap.Count && above(heap[child + 1], heap[child]))
            {
                child++;
            }

            if (!above(heap[child], heap[at]))
            {
                return;
            }

            (heap[at], heap[child]) = (heap[child], heap[at]);
            at = child;
        }
    }
}
