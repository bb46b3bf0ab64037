namespace Vamtquist;

/// <summary>A message of the inspection server: a record that writes and reads its fields in wire order.</summary>
public interface IInspectorMessage
{
    void Write(InspectorWriter writer);

    void Read(InspectorReader reader);
}
