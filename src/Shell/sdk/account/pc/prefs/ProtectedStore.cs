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

    static ProtectedStore() => EngineSession.JoinWithStartValues(typeof(ProtectedStore));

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
            // Kept beside the new store rather than overwritten by it.
            ZorvLog.Warning("the protected store is unreadable and starts empty: " + e.Message);
            SetAside(DataPath);
            SetAside(KeyPath);
            return new(StringComparer.Ordinal);
        }
    }

    private static void SetAside(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, $"{path}.unreadable-{Clock.UtcNow:yyyyMMdd-HHmmss}", overwrite: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ZorvLog.Warning("the unreadable protected store could not be set aside: " + e.Message);
        }
    }

    private static void Write(Dictionary<string, string> table)
    {
        try
        {
            byte[] key = LoadOrCreateKey();
            byte[] plain = Encoding.UTF8.GetBytes(Json.Serialize(table.ToDictionary(p => p.Key, p => (object?)p.Value)));
            byte[] blob = new byte[NonceSize + TagSize + plain.Length];
            RandomNumberGenerator.Fill(blob.AsSpan(0, NonceSize));
            using var aes = new AesGcm(key, TagSize);
            aes.Encrypt(blob.AsSpan(0, NonceSize), plain, blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize));
            AtomicFile.WriteAllBytes(DataPath, blob);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store on disk stays as it was: a full disk or a read-only folder costs this change only.
            ZorvLog.Error("the protected store could not be saved: " + e.Message);
        }
    }

    private static byte[] ReadKey() => Unseal(File.ReadAllBytes(KeyPath));

    // A key that no longer unseals is as damaged as a cut one.
    private static byte[]? TryReadKey()
    {
        try
        {
            return ReadKey();
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static byte[] LoadOrCreateKey()
    {
        if (File.Exists(KeyPath))
        {
            byte[]? existing = TryReadKey();
            if (existing is { Length: 32 })
            {
                return existing;
            }

            // A cut or empty key opens nothing; a store written with it could never be read.
            ZorvLog.Warning($"the protected store's key is damaged ({existing?.Length ?? 0} bytes) and is replaced");
            SetAside(KeyPath);
            SetAside(DataPath);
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
