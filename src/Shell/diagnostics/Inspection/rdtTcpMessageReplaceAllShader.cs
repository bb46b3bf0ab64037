namespace Vamtquist;

/// <summary>Inspection message, from the inspector: swap the uploaded shaders into every active renderer.</summary>
public sealed class rdtTcpMessageReplaceAllShader : IInspectorMessage
{
    public void Write(InspectorWriter writer)
    {
    }

    public void Read(InspectorReader reader)
    {
    }
}
