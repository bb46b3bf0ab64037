namespace Vamtquist;

/// <summary>Inspection message, to the inspector: the instance ids and names of the live roots kept across scene loads.</summary>
public sealed class rdtTcpMessageRoots : IInspectorMessage
{
    public List<int>? m_Ids;

    public List<string>? m_Names;

    public void Write(InspectorWriter writer)
    {
        writer.Write(m_Ids);
        writer.Write(m_Names);
    }

    public void Read(InspectorReader reader)
    {
        m_Ids = reader.ReadInts();
        m_Names = reader.ReadStrings();
    }
}
