namespace Vamtquist;

/// <summary>Inspection message, to the inspector: the shader names met by a swap and how many materials changed.</summary>
public sealed class rdtTcpMessageReplaceShaderState : IInspectorMessage
{
    public List<string>? m_ShaderNames;

    public List<int>? m_ReplaceCounts;

    public void Write(InspectorWriter writer)
    {
        writer.Write(m_ShaderNames);
        writer.Write(m_ReplaceCounts);
    }

    public void Read(InspectorReader reader)
    {
        m_ShaderNames = reader.ReadStrings();
        m_ReplaceCounts = reader.ReadInts();
    }
}
