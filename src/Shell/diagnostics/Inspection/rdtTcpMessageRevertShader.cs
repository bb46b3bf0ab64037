namespace Vamtquist;

/// <summary>Inspection message, from the inspector: put one object's original shaders back.</summary>
public sealed class rdtTcpMessageRevertShader : IInspectorMessage
{
    public int m_SceneObjectId;

    public void Write(InspectorWriter writer)
    {
        writer.Write(m_SceneObjectId);
    }

    public void Read(InspectorReader reader)
    {
        m_SceneObjectId = reader.ReadInt();
    }
}
