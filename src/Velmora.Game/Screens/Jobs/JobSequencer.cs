namespace Vantor.Velmora;

/// <summary>Runs the popups and hints that follow a turn one at a time, in the order they were handed in.</summary>
public sealed class JobSequencer : Component
{
    private readonly List<IJob> _queue = [];
    private IJob? _jobInPerform;

    /// <summary>Holds the sequencer from <see cref="Perform"/> until it invokes <see cref="OnJobComplete"/>.</summary>
    public interface IJob
    {
        Action? OnJobComplete { get; set; }

        void Perform();
    }

    public bool IsPerforming => _jobInPerform is not null;

    public string PerformingJobName => _jobInPerform?.GetType().Name ?? "No Job";

    /// <summary>Runs the job now, or after those that are waiting.</summary>
    public void Perform(IJob job)
    {
        if (IsPerforming)
            _queue.Add(job);
        else
            Start(job);
    }

    /// <summary>Runs the job now, or ahead of those that are waiting.</summary>
    public void PerformNext(IJob job)
    {
        if (IsPerforming)
            _queue.Insert(0, job);
        else
            Start(job);
    }

    /// <summary>Ends a running job or takes a waiting one out of the queue, without telling it.</summary>
    public void CancelJob(IJob job)
    {
        if (job == _jobInPerform)
            OnJobComplete();
        else
            _queue.Remove(job);
    }

    /// <summary>Drops every job, running or waiting, without telling them: for a screen whose board is built again.</summary>
    public void Clear()
    {
        _jobInPerform?.OnJobComplete -= OnJobComplete;
        _jobInPerform = null;
        _queue.Clear();
    }

    private void Start(IJob job)
    {
        _jobInPerform = job;
        job.OnJobComplete += OnJobComplete;
        job.Perform();
    }

    private void OnJobComplete()
    {
        _jobInPerform?.OnJobComplete -= OnJobComplete;
        _jobInPerform = null;
        if (_queue is not [var next, ..])
            return;
        _queue.RemoveAt(0);
        Start(next);
    }
}
