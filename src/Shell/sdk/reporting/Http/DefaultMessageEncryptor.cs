namespace tarselsdk;

/// <summary>AES with the message key; nothing without a key.</summary>
internal sealed class DefaultMessageEncryptor(string? key) : IMessageEncryptor
{
    public byte[]? Encrypt(byte[] data) => string.IsNullOrEmpty(key) ? null : EncryptUtil.Encrypt(data, key);
}
