namespace Vantor.Engine;

/// <summary>The counters behind <see cref="Clock"/>, in double precision so that a long evening loses nothing.</summary>
internal sealed class ClockState
{
    // Sums of float frame times fall a hair short of the steps they should meet.
    private const double StepTolerance = 1e-6;

    public float Scale { get; set; } = 1f;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }
    public double RealTime { get; private set; }
    public int Frame { get; private set; }
    public bool InPhysicsStep { get; private set; }

    /// <summary>The physics steps entered so far; inside one, its number.</summary>
    public long PhysicsSteps { get; private set; }

    public void Idle(float seconds) => RealTime += seconds;

    public void BeginFrame(float seconds)
    {
        Frame++;
        RealTime += seconds;
        UnscaledDelta = MathF.Min(seconds, Clock.MaxDelta);
        UnscaledTime += UnscaledDelta;
        Delta = UnscaledDelta * Scale;
        Time += Delta;
    }

    /// <summary>Enters the next physics step, or leaves the last one when no other is due.</summary>
    public bool NextPhysicsStep()
    {
        InPhysicsStep = FixedTime + Clock.FixedDelta <= Time + StepTolerance;
        if (InPhysicsStep)
        {
            FixedTime += Clock.FixedDelta;
            PhysicsSteps++;
        }
        return InPhysicsStep;
    }
}
