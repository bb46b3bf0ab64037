/*
 * Keeps a flat list and a linked tree of the same elements for editing. Each structural edit
 * changes the links and depths first, then calls Rebuild, which rewrites the list from the root
 * and raises the event. SetData and AddRoot set up the model without raising it. A root must be in
 * place before elements are added, moved or removed, since Rebuild walks from it.
 */
namespace Vamtquist.AudioEngine;

/// <summary>
/// An editable view of one bank tree for the authoring side: the flat depth-first list and its linked root, kept
/// in step after every change, which raises <see cref="modelChanged"/>.
/// </summary>
internal sealed class TreeModel<T>
    where T : TreeElement
{
    private IList<T> m_Data = [];
    private T? m_Root;
    /// <summary>
    /// Set by SetData and GenerateUniqueID only; edits do not refresh it, which is why a new id
    /// comes from a fresh scan of the list.
    /// </summary>
    private int m_MaxID;

    public TreeModel(IList<T> data)
    {
        SetData(data);
    }

    public event Action? modelChanged;

    public T? root { get => m_Root; set => m_Root = value; }

    public int numberOfDataElements => m_Data.Count;

    public IList<T> GetData() => m_Data;

    /// <summary>Takes the list; an empty one waits for <see cref="AddRoot"/>.</summary>
    public void SetData(IList<T> data)
    {
        if (data is null)
        {
            throw new ArgumentNullException(nameof(data), "Input data is null. Ensure input is a non-null list.");
        }

        // Kept by reference: edits clear and refill the caller's own list, so it must be one that
        // can change size.
        m_Data = data;
        if (m_Data.Count > 0)
        {
            m_Root = TreeElementUtility.ListToTree(data);
        }

        m_MaxID = LargestId();
    }

    public T? Find(int id)
    {
        foreach (var element in m_Data)
        {
            if (element.id == id)
            {
                return element;
            }
        }

        return null;
    }

    /// <summary>
    /// Ids 0, 3 and 7 give 8. The scan sees only elements in the list, so a second call before the
    /// new element is added returns the same id.
    /// </summary>
    public int GenerateUniqueID() => m_MaxID = LargestId() + 1;

    /// <summary>The ids of the parent, grandparent and so on up to the root.</summary>
    public IList<int> GetAncestors(int id)
    {
        var parents = new List<int>();
        // An unknown id and the root both give an empty list.
        for (var parent = Find(id)?.parent; parent is not null; parent = parent.parent)
        {
            parents.Add(parent.id);
        }

        return parents;
    }

    /// <summary>The ids of the element and its descendants that have children.</summary>
    public IList<int> GetDescendantsThatHaveChildren(int id)
    {
        var found = new List<int>();
        if (Find(id) is not { } start)
        {
            return found;
        }

        // The last child pushed is visited first, so the ids do not come in list order.
        var stack = new Stack<TreeElement>();
        stack.Push(start);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            if (current.hasChildren)
            {
                found.Add(current.id);
                foreach (var child in current.children!)
                {
                    stack.Push(child);
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Ids that match no element are ignored, but the rebuild and its event still happen.
    /// </summary>
    public void RemoveElements(IList<int> elementIDs)
    {
        var elements = new List<T>();
        foreach (var element in m_Data)
        {
            if (elementIDs.Contains(element.id))
            {
                elements.Add(element);
            }
        }

        RemoveElements(elements);
    }

    public void RemoveElements(IList<T> elements)
    {
        // The whole input is checked before any link is cut, so a refused call leaves the tree
        // unchanged.
        foreach (var element in elements)
        {
            if (element == m_Root)
            {
                throw new ArgumentException("It is not allowed to remove the root element");
            }
        }

        // Only the topmost of the given elements are detached. Their descendants stay linked below
        // them and leave the list because Rebuild can no longer reach them from the root.
        foreach (var element in TreeElementUtility.FindCommonAncestorsWithinList(elements))
        {
            element.parent?.children?.Remove(element);
            element.parent = null;
        }

        Rebuild();
    }

    public void AddElements(IList<T> elements, TreeElement parent, int insertPosition)
    {
        if (elements is null)
        {
            throw new ArgumentNullException(nameof(elements), "elements is null");
        }

        if (elements.Count == 0)
        {
            throw new ArgumentNullException(nameof(elements), "elements Count is 0: nothing to add");
        }

        if (parent is null)
        {
            throw new ArgumentNullException(nameof(parent), "parent is null");
        }

        parent.children ??= [];
        parent.children.InsertRange(insertPosition, elements);
        foreach (var element in elements)
        {
            element.parent = parent;
            // UpdateDepthValues changes only what lies below the element it is given, so the
            // element's own depth has to be set first.
            element.depth = parent.depth + 1;
            TreeElementUtility.UpdateDepthValues(element);
        }

        Rebuild();
    }

    public void AddRoot(T root)
    {
        if (root is null)
        {
            throw new ArgumentNullException(nameof(root), "root is null");
        }

        if (m_Data is null)
        {
            throw new InvalidOperationException("Internal Error: data list is null");
        }

        if (m_Data.Count != 0)
        {
            throw new InvalidOperationException("AddRoot is only allowed on empty data list");
        }

        // On the empty list this is 0, the id the bank's check wants every tree to start with.
        root.id = GenerateUniqueID();
        // ValidateDepthValues accepts no other depth for the first element, and children of the
        // root then come out at 0.
        root.depth = -1;
        m_Data.Add(root);
        m_Root = root;
    }

    public void AddElement(T element, TreeElement parent, int insertPosition)
    {
        if (element is null)
        {
            throw new ArgumentNullException(nameof(element), "element is null");
        }

        if (parent is null)
        {
            throw new ArgumentNullException(nameof(parent), "parent is null");
        }

        parent.children ??= [];
        parent.children.Insert(insertPosition, element);
        element.parent = parent;
        // Run from the parent, so the new element gets its depth along with everything below it.
        TreeElementUtility.UpdateDepthValues(parent);
        Rebuild();
    }

    /// <summary>Moves the elements under a new parent at the index counted before they left it.</summary>
    public void MoveElements(TreeElement? parentElement, int insertionIndex, List<TreeElement> elements)
    {
        if (insertionIndex < 0)
        {
            throw new ArgumentException(
                "Invalid input: insertionIndex is -1, client needs to decide what index elements should be reparented at");
        }

        if (parentElement is null)
        {
            return;
        }

        // The index counts the children as they stand now, so each moved element in front of it
        // shifts it down by one. With children A, B, C, D, moving A to index 3 makes it 2, and the
        // result is B, C, A, D.
        if (insertionIndex > 0 && parentElement.children is { } before)
        {
            int count = Math.Min(insertionIndex, before.Count);
            for (int i = 0; i < count; i++)
            {
                if (elements.Contains(before[i]))
                {
                    insertionIndex--;
                }
            }
        }

        // All elements leave their old parents before any is inserted, which the corrected index
        // relies on.
        foreach (var element in elements)
        {
            element.parent?.children?.Remove(element);
            element.parent = parentElement;
        }

        parentElement.children ??= [];
        parentElement.children.InsertRange(insertionIndex, elements);
        TreeElementUtility.UpdateDepthValues(m_Root!);
        Rebuild();
    }

    public void Changed() => modelChanged?.Invoke();

    private void Rebuild()
    {
        // Collected in a separate list, then copied into the existing one, so a holder of
        // GetData's result sees the change in the same instance.
        var rebuilt = new List<T>();
        TreeElementUtility.TreeToList(m_Root!, rebuilt);
        m_Data.Clear();
        foreach (var element in rebuilt)
        {
            m_Data.Add(element);
        }

        // Raised last, when links and list agree again, so handlers can read either.
        Changed();
    }

    // An empty list has no largest id; -1 lets the first root take 0.
    private int LargestId()
    {
        int largest = -1;
        foreach (var element in m_Data)
        {
            largest = Math.Max(largest, element.id);
        }

        return largest;
    }
}
