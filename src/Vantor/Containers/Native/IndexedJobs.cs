using System.Collections.Concurrent;

namespace Vantor.Native;

/// <summary>Runs indexed jobs on the thread pool.</summary>
public static class IndexedJobs
{
    /// <summary>Runs the job for the indices below <paramref name="length"/>, once the dependency has ended.</summary>
    public static async Task RunInParallel<TJob>(this TJob job, int length, int batchSize, Task? dependency = null)
        where TJob : struct, IIndexedJob
    {
        // Leaves the main thread for good, so that the job goes on while no frames are stepped.
        await (dependency ?? Task.CompletedTask).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        if (length <= 0)
            return;
        Parallel.ForEach(
            Partitioner.Create(0, length, Math.Max(1, batchSize)),
            batch =>
            {
                for (var index = batch.Item1; index < batch.Item2; index++)
                    job.Execute(index);
            }
        );
    }
}
