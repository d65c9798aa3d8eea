/*
 * Adapts scene loads and asset loads to the one shape a group waits on. The group counts
 * OnComplete reports against its operations and reads IsFailed and OperationException inside the
 * handler, so an operation must settle those before it raises the event.
 */
namespace Vantor;

public sealed partial class AsyncOperationGroup
{
    /// <summary>Something a group can wait for. It reports once, and never before it has been added.</summary>
    public interface IOperation
    {
        event Action<IOperation>? OnComplete;

        float PercentComplete { get; }

        bool IsFailed { get; }

        Exception? OperationException { get; }
    }

    private sealed class AsyncOperationWrapper : IOperation
    {
        /// <summary>
        /// Keeps a ready scene short of 1 until it is done: beside one finished asset load, the
        /// group's progress is 0.95.
        /// </summary>
        private const float ReadyProgress = 0.9f;

        private readonly SceneLoad _operation;

        public AsyncOperationWrapper(SceneLoad operation)
        {
            _operation = operation;
            ReportWhenDone().Forget();
        }

        public event Action<IOperation>? OnComplete;

        public float PercentComplete =>
            _operation switch
            {
                { IsDone: true } => 1,
                { IsReady: true } => ReadyProgress,
                _ => 0,
            };

        public bool IsFailed => false;

        public Exception? OperationException => null;

        private async Task ReportWhenDone()
        {
            // Waits a frame before the first check, so that a load already done still reports
            // after Add has subscribed to OnComplete.
            do await Wait.NextFrame();
            while (!_operation.IsDone);
            OnComplete?.Invoke(this);
        }
    }

    private sealed class AssetLoadWrapper : IOperation
    {
        private readonly AssetLoad _handle;

        public AssetLoadWrapper(AssetLoad handle)
        {
            _handle = handle;
            handle.Completed += _ => OnComplete?.Invoke(this);
        }

        public event Action<IOperation>? OnComplete;

        public float PercentComplete => _handle.IsDone ? 1 : 0;

        public bool IsFailed => _handle.Status == AssetLoadStatus.Failed;

        public Exception? OperationException => _handle.Error;
    }
}
