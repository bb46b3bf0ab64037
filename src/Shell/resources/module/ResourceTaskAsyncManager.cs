namespace Vamtquist;

/// <summary>The resource module's two task lists, normal and UI, finished once a frame within a time budget.</summary>
public static class ResourceTaskAsyncManager
{
    static ResourceTaskAsyncManager() => EngineSession.JoinWithStartValues(typeof(ResourceTaskAsyncManager));

    /// <summary>Milliseconds one pass over one list may take; 0 or less is no budget.</summary>
    public static float _OnceTaskFinishTime { get; set; } = -1.0f;

    public static List<ResourceTaskAsync> _NormalTaskList { get; } = [];

    public static List<ResourceTaskAsync> _UiTaskList { get; } = [];

    public static List<ResourceTaskAsync> _TaskToRemoveList { get; } = [];

    public static void AddNormalTask(object? obj, object? param, OnResourceFinishEventHandler? finish, CheckDoneHandler? check) =>
        _NormalTaskList.Add(new ResourceTaskAsync { _Object = obj, _Param = param, _FinishHandler = finish, _CheckHandler = check });

    public static void AddUiTask(object? obj, object? param, OnResourceFinishEventHandler? finish, CheckDoneHandler? check) =>
        _UiTaskList.Add(new ResourceTaskAsync { _Object = obj, _Param = param, _FinishHandler = finish, _CheckHandler = check });

    /// <summary>A normal task due nDelayTime seconds from now (1 ms when 0 or less).</summary>
    public static void AddNormalTask(object? obj, object? param, OnResourceFinishEventHandler? finish, int nDelayTime)
    {
        var task = new ResourceTaskAsync { _Object = obj, _Param = param, _FinishHandler = finish };
        task._DelayTime = UtilsHelper.GetTickCount() + (nDelayTime <= 0 ? 1 : nDelayTime * 1000L);
        task._CheckHandler = task.DoCheckTime;
        _NormalTaskList.Add(task);
    }

    public static void Activate()
    {
        Pass(_NormalTaskList);
        Pass(_UiTaskList);
    }

    private static void Pass(List<ResourceTaskAsync> list)
    {
        long start = UtilsHelper.GetTickCount();
        _TaskToRemoveList.Clear();
        foreach (ResourceTaskAsync task in list)
        {
            if (task.DoCheck())
            {
                _TaskToRemoveList.Add(task);
            }
        }

        // Tasks added by handlers wait for the next frame: only those found ready now are finished.
        for (int i = 0; i < _TaskToRemoveList.Count; i++)
        {
            ResourceTaskAsync task = _TaskToRemoveList[i];
            list.Remove(task);
            task.DoFinish();
            if (_OnceTaskFinishTime > 0 && UtilsHelper.GetTickCount() - start >= _OnceTaskFinishTime)
            {
                break;
            }
        }

        _TaskToRemoveList.Clear();
    }
}
