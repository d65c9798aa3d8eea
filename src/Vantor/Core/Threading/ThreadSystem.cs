namespace Vantor;

/// <summary>Moves work between the main thread and background threads. What the work throws is logged.</summary>
/// <remarks>The main and secondary queues must each be used from the main thread first.</remarks>
public static partial class ThreadSystem
{
    public static void InitializeMainThreadHandler() => MainThreadEventQueueHandler.EnsureShared();

    /// <summary>Calls the function on the main thread once a frame, until it returns true.</summary>
    public static void DoOnMainThread(Func<bool> updateFunc) =>
        MainThreadEventQueueHandler.Shared.AddFunction(updateFunc);

    /// <summary>Runs the action on the one low-priority thread, after those queued before it.</summary>
    public static void DoOnSecondaryThread(Action action) => SecondaryThreadEventQueueHandler.AddAction(action);

    /// <summary>Runs the action at once on an idle worker thread, starting one if need be.</summary>
    public static void DoOnNewThread(Action action) => NewThreadEventQueueHandler.DoAction(action);

    private static T SpawnHandler<T>()
        where T : Component, new()
    {
        if (!Runtime.Current.IsOnMainThread)
            throw new InvalidOperationException($"A {typeof(T).Name} can only be created on the main thread.");
        var holder = Scene.Spawn(typeof(T).Name);
        Scene.KeepAcrossLoads(holder);
        return holder.Add<T>();
    }

    // Background threads, because nothing stops them when the game quits.
    private static void StartThread(string name, ThreadPriority priority, ThreadStart body) =>
        new Thread(body)
        {
            Name = name,
            Priority = priority,
            IsBackground = true,
        }.Start();

    private static void RunGuarded(Action action, string handler)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"{handler} Error! there is an exception while executing an action on {handler}!\n{error}");
        }
    }
}
