namespace Vamtquist;

/// <summary>
/// The device's photo gallery as this client sees it: albums are folders under the user's data, and writing to
/// them needs no permission.
/// </summary>
internal static class Gallery
{
    public const string Granted = "Granted";

    public static string RequestWritePermission() => Granted;

    /// <summary>Writes the image into the album; the completion hears whether that worked and why not.</summary>
    public static void Save(byte[] png, string album, string fileName, Action<bool, string> completion)
    {
        try
        {
            string folder = Path.Combine(GameEnv._UserPath, album);
            string path = Path.GetFullPath(Path.Combine(folder, fileName));
            if (!path.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                completion(false, "the file name leaves the album");
                return;
            }

            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(path, png);
            completion(true, path);
        }
        catch (IOException e)
        {
            completion(false, e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            completion(false, e.Message);
        }
    }
}
