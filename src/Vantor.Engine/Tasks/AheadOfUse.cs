namespace Vantor.Engine;

/// <summary>
/// Readies things on worker threads ahead of their first use on the main thread. A worker reports no fault and stops
/// at none: what it could not ready is left for its first use, which meets the same fault and reports it where the
/// thing is used, as a start without the worker would have. So no warm-up can end the process from a worker, or leave
/// its fault where nobody looks.
/// </summary>
public static class AheadOfUse
{
    /// <returns>A task that ends when the worker has done what it could; it never faults.</returns>
    public static Task Ready(Action ready) => Task.Run(() => Attempt(ready));

    /// <summary>Readies each item in turn; one that fails leaves the others to be readied still.</summary>
    public static Task ReadyEach<T>(IEnumerable<T> items, Action<T> ready) =>
        Task.Run(() =>
        {
            foreach (var item in items)
                Attempt(() => ready(item));
        });

    private static void Attempt(Action ready)
    {
        try
        {
            ready();
        }
        catch (Exception)
        {
            // Left for the first use, which meets the fault again and reports it there.
        }
    }
}
