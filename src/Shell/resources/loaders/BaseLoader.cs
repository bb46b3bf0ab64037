namespace Vamtquist;

/// <summary>
/// Loads one thing named by a path and keeps it while referenced; pooled by type and path for the life of the
/// process, disposed at its last release and started again when asked for once more.
/// </summary>
public abstract class BaseLoader
{
    /// <summary>Called with the result (null on failure) when the load finishes.</summary>
    public delegate void LoaderCallBack(object? resultObject);

    public List<LoaderCallBack> FinishCallBacks { get; } = [];

    public LoaderMode LoaderMode { get; set; }

    public int RefCount { get; set; }

    public string Url { get; set; } = "";

    public object? ResultObject { get; set; }

    public bool IsCompleted { get; set; }

    public bool IsLoading { get; set; }

    public virtual float Progress { get; set; }

    public virtual void Init(string url, LoaderMode loaderMode, object?[]? args)
    {
        Url = url;
        LoaderMode = loaderMode;
        ResultObject = null;
        IsCompleted = false;
        IsLoading = true;
        Progress = 0;
    }

    public virtual void ReInit(LoaderMode loaderMode, object?[]? args)
    {
        LoaderMode = loaderMode;
        IsLoading = true;
        IsCompleted = false;
        ResultObject = null;
        Progress = 0;
    }

    /// <summary>Gives one reference back; the last one disposes the loader unless it keeps its result.</summary>
    public virtual void Release()
    {
        RefCount--;
        if (RefCount <= 0 && NeedUnload())
        {
            LoaderManager.ReleaseLoader(this);
        }
    }

    public virtual void OnFinish(object? resultObj)
    {
        ResultObject = resultObj;
        IsCompleted = true;
        IsLoading = false;
        Progress = 1;
        DoCallback(resultObj);
    }

    public void AddCallback(LoaderCallBack? callback)
    {
        if (callback is not null)
        {
            FinishCallBacks.Add(callback);
        }
    }

    /// <summary>Calls every waiting callback, those added meanwhile included, then forgets them.</summary>
    public void DoCallback(object? resultObj)
    {
        for (int i = 0; i < FinishCallBacks.Count; i++)
        {
            FinishCallBacks[i](resultObj);
        }

        FinishCallBacks.Clear();
    }

    public virtual void DoDispose() => ResetBase();

    public virtual bool NeedUnload() => true;

    public void Dispose() => DoDispose();

    protected void ResetBase()
    {
        ResultObject = null;
        IsCompleted = false;
        IsLoading = false;
        Progress = 0;
    }
}
