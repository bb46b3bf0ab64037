namespace Vamtquist;

/// <summary>Inspection message, from the inspector: put every active renderer's original shaders back.</summary>
public sealed class rdtTcpMessageRevertAllShader : IInspectorMessage
{
    public void Write(InspectorWriter writer)
    {
    }

    public void Read(InspectorReader reader)
    {
    }
}
