namespace tarselsdk;

/// <summary>Signs the bytes that are posted; null when it cannot.</summary>
internal interface IMessageSigner
{
    string? Sign(byte[]? context);
}
