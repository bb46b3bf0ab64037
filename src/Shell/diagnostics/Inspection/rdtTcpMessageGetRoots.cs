namespace Vamtquist;

/// <summary>Inspection message, from the inspector: ask for the roots kept across scene loads.</summary>
public sealed class rdtTcpMessageGetRoots : IInspectorMessage
{
    public void Write(InspectorWriter writer)
    {
    }

    public void Read(InspectorReader reader)
    {
    }
}
