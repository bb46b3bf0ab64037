/*
 * A node holds its links but leaves changing them to its GameList, so inserting and removing both
 * go through List.
 */
namespace Vamtquist;

/// <summary>An item of an intrusive doubly linked <see cref="GameList"/>.</summary>
public class GameNode
{
    public GameNode? Next;
    public GameNode? Prev;
    public GameList? List;

    public GameNode? GetNext() => Next;

    public GameNode? GetPrev() => Prev;

    public bool IsLinked() => List != null;

    public void InsertBefore(GameNode? node)
    {
        if (node == null)
        {
            return;
        }

        // Detaching comes first because node may be a neighbour, which would change Prev. If this
        // node is unlinked, node still leaves its old list.
        node.Remove();
        if (List != null)
        {
            List.Insert(Prev, this, node);
        }
    }

    public void InsertAfter(GameNode? node)
    {
        if (node == null)
        {
            return;
        }

        node.Remove();
        if (List != null)
        {
            List.Insert(this, Next, node);
        }
    }

    public void Remove() => List?.Remove(Prev, Next, this);
}
