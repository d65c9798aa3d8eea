namespace Vantor.Engine;

/// <summary>
/// Keeps something made from a transform's world pose. It is told when the pose goes stale after a read, and so hears
/// of every change it has not yet read, once: a pose that is stale was told of when it went stale, or never read.
/// </summary>
internal interface IPoseWatcher
{
    /// <summary>The next watcher of the same transform.</summary>
    IPoseWatcher? NextWatcher { get; set; }

    void PoseChanged();
}
