namespace Vamtquist;

/// <summary>The callbacks collected for one path's asynchronous load, in request order.</summary>
public sealed class ResourceTask
{
    public List<(OnResourceFinishEventHandler finish, object? param)> _TaskList { get; } = [];

    public ResourceTask()
    {
    }

    public ResourceTask(OnResourceFinishEventHandler? finish, object? param) => AddCallBack(finish, param);

    public void AddCallBack(OnResourceFinishEventHandler? finish, object? param)
    {
        if (finish is not null)
        {
            _TaskList.Add((finish, param));
        }
    }

    /// <summary>Calls every handler in order; one that throws is logged and the rest still run.</summary>
    public void FinishTask(string szPath, object? obj)
    {
        foreach ((OnResourceFinishEventHandler finish, object? param) in _TaskList)
        {
            try
            {
                finish(obj, param);
            }
            catch (Exception e)
            {
                ResourceTaskAsync.LogFailure(e, param);
            }
        }
    }
}
