namespace Vantor.Engine;

/// <summary>A component that the animation phase advances while it is active.</summary>
public abstract class Animated : Component
{
    public TimeSource TimeSource { get; set; }

    /// <summary>Multiplies the passing of time; 0 freezes.</summary>
    public float Speed
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Speed));
    } = 1;

    /// <summary>Something was asked for that is not on show yet.</summary>
    internal bool NeedsPose { get; private protected set; }

    private protected ChannelSet Channels => field ??= new ChannelSet(Transform);

    /// <summary>Moves on by hand. Zero seconds puts what was requested into effect.</summary>
    public void Advance(float seconds)
    {
        NeedsPose = false;
        Run(seconds * Speed);
    }

    private protected abstract void Run(float seconds);

    private protected abstract void Rewind();

    protected override void OnActivate()
    {
        NeedsPose = true;
        AnimationRunner.Current.Add(this);
    }

    protected override void OnDeactivate()
    {
        AnimationRunner.Current.Remove(this);

        // Disabling the component only holds the pose. A hidden object starts afresh, as pools expect.
        if (SceneObject.ActiveInHierarchy)
            return;
        Rewind();
        Channels.Restore();
    }
}
