/*
 * Links nodes through their own Prev, Next and List fields, so adding and removing at either end
 * takes constant time without allocating. The public add and remove methods all come down to
 * Insert and Remove, which keep Head, Tail and Count in step. An empty list has both ends null.
 */
namespace Vamtquist;

/// <summary>An intrusive doubly linked list that links its nodes without owning them.</summary>
public class GameList
{
    public GameNode? Head;
    public GameNode? Tail;
    public int Count;

    public GameNode? GetHead() => Head;

    public GameNode? GetTail() => Tail;

    public bool IsEmpty() => Head == null;

    public int GetNodeCount() => Count;

    public void AddHead(GameNode? node)
    {
        if (node == null)
        {
            return;
        }

        // Insert overwrites the node's links without looking at them, so the node has to leave its
        // old list first. Head is read only afterwards, so re-adding the current head does not
        // link it to itself.
        node.Remove();
        Insert(null, Head, node);
    }

    public void AddTail(GameNode? node)
    {
        if (node == null)
        {
            return;
        }

        node.Remove();
        Insert(Tail, null, node);
    }

    public GameNode? RemoveHead() => Unlink(Head);

    public GameNode? RemoveTail() => Unlink(Tail);

    /// <summary>
    /// prev and next have to be neighbours in this list, with null standing for the end; nothing
    /// here checks that.
    /// </summary>
    public void Insert(GameNode? prev, GameNode? next, GameNode node)
    {
        node.Prev = prev;
        node.Next = next;
        node.List = this;
        if (prev != null)
        {
            prev.Next = node;
        }
        else
        {
            Head = node;
        }

        if (next != null)
        {
            next.Prev = node;
        }
        else
        {
            Tail = node;
        }

        Count++;
    }

    /// <summary>
    /// Expects the node's own neighbours in this list; a null neighbour moves Head or Tail instead.
    /// </summary>
    public void Remove(GameNode? prev, GameNode? next, GameNode node)
    {
        if (prev != null)
        {
            prev.Next = next;
        }
        else
        {
            Head = next;
        }

        if (next != null)
        {
            next.Prev = prev;
        }
        else
        {
            Tail = prev;
        }

        node.Next = null;
        node.Prev = null;
        node.List = null;
        Count--;
    }

    private GameNode? Unlink(GameNode? node)
    {
        if (node != null)
        {
            Remove(node.Prev, node.Next, node);
        }

        // Null when the list was empty, in which case Count is left alone.
        return node;
    }
}
