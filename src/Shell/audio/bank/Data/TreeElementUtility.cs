/*
 * Works on two forms of the same tree: a flat list in which depth alone gives the structure, and
 * elements linked by parent and children. ListToTree checks the depths and then builds the links
 * from them; TreeToList goes the other way by following the links and does not look at depths.
 * After links are changed, UpdateDepthValues must therefore bring the depths back in line before
 * the list can be checked or linked again. The walks down the tree use an explicit stack and not
 * recursion.
 */
namespace Vamtquist.AudioEngine;

/// <summary>Turns depth-first element lists into linked trees and back, and checks their depths.</summary>
internal static class TreeElementUtility
{
    /// <summary>Throws an argument error naming the first fault of the list's depths.</summary>
    public static void ValidateDepthValues<T>(IList<T> list)
        where T : TreeElement
    {
        if (list.Count == 0)
        {
            throw new ArgumentException(
                "list should have items, count is 0, check before calling ValidateDepthValues", nameof(list));
        }

        if (list[0].depth != -1)
        {
            throw new ArgumentException(
                "list item at index 0 should have a depth of -1 (since this should be the hidden root of the tree). "
                + "Depth is: " + list[0].depth, nameof(list));
        }

        // A row may go down one level at most but may come back up any number: depths -1, 0, 1, 0
        // pass, while 0 followed by 2 throws, as the row at 2 would have no parent.
        for (int i = 0; i < list.Count - 1; i++)
        {
            int depth = list[i].depth;
            int nextDepth = list[i + 1].depth;
            if (nextDepth > depth + 1)
            {
                throw new ArgumentException(string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "Invalid depth info in input list. Depth cannot increase more than 1 per row. Index {0} has depth "
                    + "{1} while index {2} has depth {3}", i, depth, i + 1, nextDepth));
            }
        }

        // The loop above lets depth drop freely, so a second -1 would pass it and stand as another
        // root; this loop rejects it.
        for (int i = 1; i < list.Count; i++)
        {
            if (list[i].depth < 0)
            {
                throw new ArgumentException("Invalid depth value for item at index " + i
                    + ". Only the first item (the root) should have depth below 0.");
            }
        }
    }

    /// <summary>Links every element to its parent and children and returns the root, element 0.</summary>
    public static T ListToTree<T>(IList<T> list)
        where T : TreeElement
    {
        ValidateDepthValues(list);
        // Old links go first because the pass below assigns children only to elements that have
        // some; a leaf would otherwise keep its earlier list.
        foreach (var element in list)
        {
            element.parent = null;
            element.children = null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            var parent = list[i];
            int depth = parent.depth;
            int end = i + 1;
            int count = 0;
            // The rows after i that are deeper than it are its whole subtree, and those exactly
            // one deeper are its direct children. With depths -1, 0, 1, 0, row 0 ends at 4 with
            // two children, and row 1 ends at 3 with one.
            for (; end < list.Count && list[end].depth > depth; end++)
            {
                if (list[end].depth == depth + 1)
                {
                    count++;
                }
            }

            if (count == 0)
            {
                continue;
            }

            var children = new List<TreeElement>(count);
            for (int j = i + 1; j < end; j++)
            {
                if (list[j].depth == depth + 1)
                {
                    list[j].parent = parent;
                    children.Add(list[j]);
                }
            }

            parent.children = children;
        }

        return list[0];
    }

    /// <summary>Writes the tree below and including the root into the list, in depth-first order.</summary>
    public static void TreeToList<T>(T root, IList<T> result)
        where T : TreeElement
    {
        if (result is null)
        {
            throw new NullReferenceException("The input 'IList<T> result' list is null");
        }

        // The walk reads only the links, so the result may be the very list the tree was built
        // from.
        result.Clear();
        var stack = new Stack<T>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            result.Add(current);
            if (current.children is { } children)
            {
                // Pushed last to first, so the first child is popped next and its subtree is
                // written before its siblings.
                for (int i = children.Count - 1; i >= 0; i--)
                {
                    stack.Push((T)children[i]);
                }
            }
        }
    }

    /// <summary>Gives every descendant its parent's depth + 1.</summary>
    public static void UpdateDepthValues<T>(T root)
        where T : TreeElement
    {
        if (root is null)
        {
            throw new ArgumentNullException(nameof(root), "The root is null");
        }

        if (!root.hasChildren)
        {
            return;
        }

        var stack = new Stack<TreeElement>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var current = stack.Pop();
            if (current.children is null)
            {
                continue;
            }

            foreach (var child in current.children)
            {
                // Set before the push, so an element's own depth is final by the time its children
                // are derived from it. The root's depth is taken as given.
                child.depth = current.depth + 1;
                stack.Push(child);
            }
        }
    }

    /// <summary>Whether an ancestor of the child is among the elements.</summary>
    public static bool IsChildOf<T>(T child, IList<T> elements)
        where T : TreeElement
    {
        // Starts at the parent, so a child that is itself among the elements does not count as its
        // own ancestor.
        for (var ancestor = child.parent; ancestor is not null; ancestor = ancestor.parent)
        {
            if (ancestor is T typed && elements.Contains(typed))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The elements without those that have an ancestor among them.</summary>
    public static IList<T> FindCommonAncestorsWithinList<T>(IList<T> elements)
        where T : TreeElement
    {
        var result = new List<T>(elements);
        if (elements.Count > 1)
        {
            // Tested against the full input and not the shrinking copy: for a parent, its child
            // and its grandchild, only the parent remains. The caller's list is left as it was.
            result.RemoveAll(element => IsChildOf(element, elements));
        }

        return result;
    }
}
