namespace Vamtquist.AudioEngine;

/// <summary>A bank tree element: it stands for an object of the bank, or for a work unit (a data file).</summary>
internal sealed class MyTreeElement : TreeElement
{
    public AEComponentType type;
    public bool enabled = true;

    public MyTreeElement()
    {
    }

    public MyTreeElement(string name, int depth, int id, AEComponentType type, bool enabled)
        : base(name, depth, id)
    {
        this.type = type;
        this.enabled = enabled;
    }

    /// <summary>Adds the ids of all descendants, deepest first within each child, while this element is enabled.</summary>
    public void GetAllChildrenIDByDeepSearch(HashSet<int> IDSet)
    {
        if (m_Children is null)
        {
            return;
        }

        foreach (var child in m_Children)
        {
            if (child.hasChildren && child is MyTreeElement element)
            {
                element.GetAllChildrenIDByDeepSearch(IDSet);
            }

            if (enabled)
            {
                IDSet.Add(child.id);
            }
        }
    }
}
