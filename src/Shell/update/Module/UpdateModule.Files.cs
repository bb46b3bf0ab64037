using System.Collections;
using WexoUpdater;

namespace Vamtquist;

/// <summary>Seeding the persistent folder from the install: clear it, copy the core's packs and the patch list.</summary>
public sealed partial class UpdateModule
{
    /// <summary>The core's pack files, copied in this order.</summary>
    internal static readonly string[] PackFiles = ["pack.idx", "pack0.dat", "pack1.dat", "pack.patch"];

    /// <summary>
    /// Deletes the persistent resources, archives and optional list, and with them the patch list and the resume
    /// list that describe those files: otherwise the wiped files would still count as present.
    /// </summary>
    public static IEnumerator ClearPersistent()
    {
        DeleteFolder(ResourceDef.PersistentResPath);
        DeleteFolder(ResourceDef.PersistentBundlePath);
        string root = GameEnv.GetPersistent();
        DeleteFile(UpdaterPaths.Join(root, "optionalPatchDownloaded"));
        DeleteFile(UpdaterPaths.Join(root, "PatchFileList.json"));
        DeleteFile(UpdaterPaths.Join(root, "downloaded"));
        yield return null;
    }

    public static IEnumerator CopyResourceFiles() => CopyResourceFiles(new ResourceResult());

    /// <summary>
    /// Copies the four packs; a pack the install lacks is skipped, one that cannot be written marks
    /// <paramref name="all"/> so that the caller stops.
    /// </summary>
    internal static IEnumerator CopyResourceFiles(ResourceResult all)
    {
        try
        {
            Directory.CreateDirectory(ResourceDef.PersistentResPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugEx.LogError("CopyFile Fail: " + error.Message);
            all.writeFailed = true;
            all.objResult = false;
            yield break;
        }

        var ret = new ResourceResult();
        foreach (string name in PackFiles)
        {
            yield return CopyFile(ResourceDef.StreamingResPath, ResourceDef.PersistentResPath, name, ret);
            all.writeFailed |= ret.writeFailed;
        }

        all.objResult = !all.writeFailed;
    }

    public static IEnumerator CopyPathFileList2Persistent()
    {
        yield return CopyFile(ResourceDef.ProductPathWithoutFileProtocol, GameEnv.GetPersistent(), "PatchFileList.json",
            new ResourceResult());
    }

    public static IEnumerator CopyFile(string szFrom, string szTo, string szFileName, ResourceResult ret, string? szDstFileName = null)
    {
        ret.objResult = false;
        ret.writeFailed = false;
        bool compressed = szFileName.EndsWith(ResourceDef.CompressExt, StringComparison.Ordinal);
        string target = szDstFileName ?? szFileName;
        if (compressed && target.EndsWith(ResourceDef.CompressExt, StringComparison.Ordinal))
        {
            target = target[..^ResourceDef.CompressExt.Length];
        }

        string source = UpdaterPaths.Join(szFrom, szFileName);
        string destination = UpdaterPaths.Join(szTo, target);
        if (GameEnv.InPlatform_Android || GameEnv.InPlatform_OpenHarmony)
        {
            // Inside the package a file is read as a request; the bytes are written as they come.
            using var request = NetRequest.Get(source);
            request.Send();
            yield return request;
            if (request.Result == NetRequestResult.Success)
            {
                Write(ret, destination, () => AtomicFile.WriteAllBytes(destination, request.Bytes));
            }

            yield break;
        }

        if (compressed)
        {
            ret.objResult = CppApi.FileDeCommpress(source, destination);
        }
        else if (File.Exists(source))
        {
            Write(ret, destination, () => File.Copy(source, destination, overwrite: true));
        }
        else
        {
            DebugEx.LogError("CopyFile Fail: missing " + source);
        }

        yield return null;
    }

    private static void Write(ResourceResult ret, string destination, Action write)
    {
        try
        {
            write();
            ret.objResult = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugEx.LogError("CopyFile Fail: " + error.Message);
            ret.writeFailed = true;
        }
    }

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void DeleteFile(string file)
    {
        if (File.Exists(file))
        {
            File.Delete(file);
        }
    }
}
