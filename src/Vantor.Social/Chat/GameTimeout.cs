namespace Vantor.Social;

/// <summary>Time limits in scaled game time, which is what the chat counts in.</summary>
internal static class GameTimeout
{
    /// <summary>Awaits a task, or abandons it and gives false when the time is up.</summary>
    public static async Task<bool> EndsWithin(this Task task, float seconds, CancellationToken token)
    {
        // An abandoned task may still fail, with nobody left to tell.
        _ = task.ContinueWith(static failed => failed.Exception, TaskContinuationOptions.OnlyOnFaulted);

        var deadline = Clock.Time + seconds;
        await Wait.Until(() => task.IsCompleted || Clock.Time >= deadline, token);
        if (!task.IsCompleted)
            return false;

        await task;
        return true;
    }
}
