namespace Vantor.Engine;

/// <summary>Makes sure that a task nobody awaits cannot fail unseen.</summary>
public static class TaskFaults
{
    /// <summary>Lets a task run on its own. A fault is logged; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>Awaits a task and gives true, instead of throwing, when it was cancelled.</summary>
    public static async Task<bool> Quietly(this Task task)
    {
        try
        {
            await task;
            return false;
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    internal static void Report(Exception exception)
    {
        if (exception.GetBaseException() is not OperationCanceledException)
            Log.Exception(exception);
    }
}
