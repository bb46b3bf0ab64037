namespace tarselsdk;

/// <summary>A stage that can be told to store instead of posting.</summary>
internal interface IQuietableMessageSender : IMessageSender
{
    void Quiet();

    void EndQuiet();
}
