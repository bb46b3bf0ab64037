namespace Vamtquist;

/// <summary>Inspection message, to the inspector: whether an uploaded shader archive loaded.</summary>
public sealed class rdtTcpMessageUploadShaderState : IInspectorMessage
{
    public bool isUploadSuccess;

    public string m_ShaderName = "";

    public void Write(InspectorWriter writer)
    {
        writer.Write(isUploadSuccess);
        writer.Write(m_ShaderName);
    }

    public void Read(InspectorReader reader)
    {
        isUploadSuccess = reader.ReadBool();
        m_ShaderName = reader.ReadString();
    }
}
