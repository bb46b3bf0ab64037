using System.Security.Cryptography;
using System.Text;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// Per-user storage for credentials: one AES-GCM encrypted file of texts by key, its key in a file beside it. On
/// Windows the key is sealed with the user's data-protection key, so only that user can open it; elsewhere the key
/// file and its folder are the user's alone (modes 0600 and 0700). Neither file holds a stored value in the clear.
/// </summary>
public static class ProtectedStore
{
    private const int NonceSize = 12;
    private const int TagSize = 16;

    /// <summary>The folder of both files; inside the user's persistent folder.</summary>
    public static Func<string> Folder { get; set; } = () => Path.Combine(Application.PersistentFolder, "ZorvSDK-secure");

    public static string? Get(string key) => Read().GetValueOrDefault(key);

    public static void Set(string key, string value)
    {
        var table = Read();
        table[key] = value;
        Write(table);
    }

    public static void Delete(string key)
    {
        var table = Read();
        if (table.Remove(key))
        {
            Write(table);
        }
    }

    private static string DataPath => Path.Combine(Folder(), "store.bin");

    private static string KeyPath => Path.Combine(Folder(), "store.key");

    private static Dictionary<string, string> Read()
    {
        if (!File.Exists(DataPath) || !File.Exists(KeyPath))
        {
            return new(StringComparer.Ordinal);
        }

        try
        {
            byte[] blob = File.ReadAllBytes(DataPath);
            byte[] plain = new byte[blob.Length - NonceSize - TagSize];
            using var aes = new AesGcm(ReadKey(), TagSize);
            aes.Decrypt(blob.AsSpan(0, NonceSize), blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), plain);
            return Json.Deserialize(Encoding.UTF8.GetString(plain)) is Dictionary<string, object?> table
                ? table.ToDictionary(pair => pair.Key, pair => Json.TextOf(pair.Value), StringComparer.Ordinal)
                : new(StringComparer.Ordinal);
        }
        catch (Exception e) when (e is CryptographicException or IOException or ArgumentException or OverflowException)
        {
            ZorvLog.Warning("the protected store is unreadable and starts empty: " + e.Message);
            return new(StringComparer.Ordinal);
        }
    }

    private static void Write(Dictionary<string, string> table)
    {
        byte[] key = LoadOrCreateKey();
        byte[] plain = Encoding.UTF8.GetBytes(Json.Serialize(table.ToDictionary(p => p.Key, p => (object?)p.Value)));
        byte[] blob = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(blob.AsSpan(0, NonceSize));
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(blob.AsSpan(0, NonceSize), plain, blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize));
        AtomicFile.WriteAllBytes(DataPath, blob);
    }

    private static byte[] ReadKey() => Unseal(File.ReadAllBytes(KeyPath));

    private static byte[] LoadOrCreateKey()
    {
        if (File.Exists(KeyPath))
        {
            return ReadKey();
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(Folder());
        }
        else
        {
            Directory.CreateDirectory(Folder(), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        byte[] key = RandomNumberGenerator.GetBytes(32);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(KeyPath, options))
        {
            stream.Write(Seal(key));
        }

        return key;
    }

    private static byte[] Seal(byte[] key) =>
        OperatingSystem.IsWindows() ? ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser) : key;

    private static byte[] Unseal(byte[] stored) =>
        OperatingSystem.IsWindows() ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser) : stored;
}
