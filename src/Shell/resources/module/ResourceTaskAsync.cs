namespace Vamtquist;

/// <summary>One entry of a task list: finished on the first pass at which its check passes.</summary>
public sealed class ResourceTaskAsync
{
    public object? _Object { get; set; }

    public object? _Param { get; set; }

    /// <summary>Due time in shell-clock milliseconds, for delayed tasks.</summary>
    public long _DelayTime { get; set; }

    public CheckDoneHandler? _CheckHandler { get; set; }

    public OnResourceFinishEventHandler? _FinishHandler { get; set; }

    public bool DoCheck() => _CheckHandler is null || _CheckHandler(_Object, _Param);

    public bool DoCheckTime(object? obj, object? param) => UtilsHelper.GetTickCount() >= _DelayTime;

    /// <summary>Runs the finish handler; an exception is logged with the parameter and goes no further.</summary>
    public void DoFinish()
    {
        try
        {
            _FinishHandler?.Invoke(_Object, _Param);
        }
        catch (Exception e)
        {
            LogFailure(e, _Param);
        }
    }

    internal static void LogFailure(Exception e, object? param) =>
        LogHelper.ERROR(
            "ResourceTaskAsync", "{0}", "ResourceTaskAsync DoFinish callback catch exception !!\n" + e + "\n\nparam = " + param);
}
