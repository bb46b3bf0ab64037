namespace tarselsdk;

/// <summary>Turns a body into cipher bytes; null when it cannot.</summary>
internal interface IMessageEncryptor
{
    byte[]? Encrypt(byte[] data);
}
