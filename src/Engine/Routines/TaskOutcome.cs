namespace Vamtquist.Engine;

/// <summary>Reading a finished task's result without blocking, for routines that yielded the task.</summary>
public static class TaskOutcome
{
    /// <summary>The result of a completed task (its exception is thrown); a task still running is an error.</summary>
    public static T Outcome<T>(this Task<T> task)
    {
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("The task has not finished: yield it from a routine first.");
        }

        return task.GetAwaiter().GetResult();
    }
}
