namespace Vamtquist;

/// <summary>Inspection message, to the inspector: the names of the uploaded shaders.</summary>
public sealed class rdtTcpMessageRefreshShader : IInspectorMessage
{
    public List<string>? m_ShaderNames;

    public void Write(InspectorWriter writer)
    {
        writer.Write(m_ShaderNames);
    }

    public void Read(InspectorReader reader)
    {
        m_ShaderNames = reader.ReadStrings();
    }
}
