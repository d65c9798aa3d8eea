namespace Vantor.Velmora;

/// <summary>Holds the sequencer until its owner marks it complete.</summary>
public sealed class DummyJob : JobSequencer.IJob
{
    public Action? OnJobComplete { get; set; }

    public Action? OnJobPerform { get; set; }

    public void Perform() => OnJobPerform?.Invoke();

    public void MarkComplete() => OnJobComplete?.Invoke();
}
