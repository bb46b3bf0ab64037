namespace ZorvSDK3;

/// <summary>
/// A queue that any thread fills and one thread empties: a linked list behind a dummy head. Producers lock only
/// to link the tail; the consumer reads the head's link without the lock and locks only to move the head.
/// </summary>
public sealed class PairThdSafeQueue<T>
    where T : class
{
    private Node m_Head;
    private Node m_Tail;

    public PairThdSafeQueue()
    {
        m_Head = new Node(null);
        m_Tail = m_Head;
    }

    public bool IsEmpty => Volatile.Read(ref m_Head.Next) is null;

    public void Enqueue(T item)
    {
        var node = new Node(item);
        lock (this)
        {
            // Published with release semantics: a consumer that sees the node sees its item.
            Volatile.Write(ref m_Tail.Next, node);
            m_Tail = node;
        }
    }

    /// <summary>The next item, or null when the queue is empty; for the one consumer only.</summary>
    public T? Dequeue()
    {
        if (Volatile.Read(ref m_Head.Next) is null)
        {
            return null;
        }

        Node next;
        lock (this)
        {
            var old = m_Head;
            next = old.Next!;
            old.Next = null;
            m_Head = next;
        }

        var item = next.Item;
        next.Item = null;
        return item;
    }

    public void Clear()
    {
        Dequeue();
        while (!IsEmpty)
        {
            Dequeue();
        }
    }

    private sealed class Node(T? item)
    {
        public T? Item = item;
        public Node? Next;
    }
}
