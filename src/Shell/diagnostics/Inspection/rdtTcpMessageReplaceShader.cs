namespace Vamtquist;

/// <summary>Inspection message, from the inspector: swap the uploaded shaders into one object's materials.</summary>
public sealed class rdtTcpMessageReplaceShader : IInspectorMessage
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
