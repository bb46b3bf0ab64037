using System.Text.Json.Serialization;

namespace Vamtquist.AudioEngine;

/// <summary>
/// One element of a tree stored as a depth-first list: its name, id and depth; the parent and children links are
/// made in memory when the list is turned into a tree.
/// </summary>
internal class TreeElement
{
    public string m_Name = "";
    public int m_ID;
    public int m_Depth;

    [JsonIgnore]
    public TreeElement? m_Parent;

    [JsonIgnore]
    public List<TreeElement>? m_Children;

    public TreeElement()
    {
    }

    public TreeElement(string name, int depth, int id)
    {
        m_Name = name;
        m_ID = id;
        m_Depth = depth;
    }

    public string name { get => m_Name; set => m_Name = value; }

    public int id { get => m_ID; set => m_ID = value; }

    public int depth { get => m_Depth; set => m_Depth = value; }

    public TreeElement? parent { get => m_Parent; set => m_Parent = value; }

    public List<TreeElement>? children { get => m_Children; set => m_Children = value; }

    public bool hasChildren => m_Children is { Count: > 0 };
}
