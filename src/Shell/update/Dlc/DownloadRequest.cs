using System.Globalization;

namespace WexoUpdater;

/// <summary>One optional file to fetch, ordered by priority and then path.</summary>
public sealed class DownloadRequest : IComparable
{
    /// <summary>"Bundles/" + platform + "/" + archive name: the key of the patch list.</summary>
    public string szPath = "";

    public string md5 = "";

    public int nSize;

    public int priority;

    /// <summary>The content-server folder that holds the file.</summary>
    public string ver = "";

    public DownloadQueue.QueueType queueType;

    /// <summary>The download of the current push; replaced at each push.</summary>
    public Downloader? downloader;

    public int CompareTo(object? obj)
    {
        if (obj is not DownloadRequest other)
        {
            throw new ArgumentException("Compared Object is not DownloadInfo");
        }

        int byPath = Math.Sign(string.Compare(szPath, other.szPath, CultureInfo.InvariantCulture, CompareOptions.None));
        return ((priority - other.priority) * 10) + byPath;
    }

    public void Release()
    {
        downloader?.Release();
        downloader = null;
    }
}
