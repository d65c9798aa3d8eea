namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>Marks a runner object that flies; the runner kit gives it no behaviour of its own.</summary>
public sealed class FlyingRunnerMode : Component;
