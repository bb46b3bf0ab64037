namespace Vamtquist.AutoTest;

/// <summary>Turns the bytes a connection receives into request texts for the main thread.</summary>
public interface ProtoFilter
{
    /// <summary>Takes the bytes of one read; called on the receiving thread.</summary>
    void input(byte[] data);

    /// <summary>Hands over the texts received so far, or null when there are none.</summary>
    List<string>? swap_msgs();
}
