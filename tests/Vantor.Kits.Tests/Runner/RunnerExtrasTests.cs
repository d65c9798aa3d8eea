using Vantor.Kits.Demos.Runner;

namespace Vantor.Kits.Tests.Runner;

public sealed class RunnerExtrasTests : EngineTest
{
    [Fact]
    public void TheDemoFigureStandsItsLimbsBackToTheMiddleOfTheirLimits()
    {
        var ragdoll = RunnerExtras.Ragdoll(out var posture);
        Scene.Add(ragdoll.Transform.Root.SceneObject);
        Step();
        ragdoll.AddModule(posture);
        var arm = ragdoll.bones[2].body!;
        arm.AngularVelocity = 400;
        Run(2);

        var torso = ragdoll.MainBone.body!.Angle;
        // The left arm's limits run from -40 to 20 degrees: their middle, -10, hangs it just off the body.
        Assert.InRange(arm.Angle - torso, 10 - 6, 10 + 6);
    }

    [Fact]
    public void TheThrownBallDentsTheCratesFront()
    {
        var crate = RunnerExtras.Crate(out var ball, out _);
        Scene.Add(crate.Transform.Root.SceneObject);
        Step();
        var rest = crate.deformables[0].undeformedVertices;
        ball.Velocity = new Vector3(0, 0, 9);
        Run(1);

        var pairs = crate.deformables[0].meshVertices.Zip(rest).ToList();
        var moved = pairs.Max(pair => Vector3.Distance(pair.First, pair.Second));
        // A vertex stops once it is 0.12 from rest, and the hit that takes it there moves it at most 0.12 more.
        Assert.InRange(moved, 0.05f, 0.24f);
        // Into the crate, against the face's outward normal (its local up), not only across the face, where a dent
        // cannot be seen.
        Assert.True(pairs.Max(pair => pair.Second.Y - pair.First.Y) > 0.05f);
    }
}
