namespace Vantor.Engine.Tests;

public class ParticleEmitterTests : EngineTest
{
    private static ParticleEmitter Spawn(Action<ParticleEmitter> configure) => Scene.Spawn("Sparks").Add(configure);

    [Fact]
    public void ItPlaysToTheLastParticleThenReportsOnce()
    {
        ParticleEmitter emitter = Spawn(emitter =>
            (emitter.Rate, emitter.Loop, emitter.Bursts, emitter.Duration) = (20, true, [new(5)], 2)
        );
        var listener = emitter.SceneObject.Add<Listener>();
        emitter.Play();
        Run(0.52f);
        Assert.Equal(15, emitter.ParticleCount);

        emitter.Stop();
        Run(0.9f);
        Assert.Equal((true, 0), (emitter.IsPlaying, listener.Stops));
        Run(0.5f);
        Assert.Equal((false, 1), (emitter.IsPlaying, listener.Stops));

        emitter.Emit(3);
        emitter.Stop(clear: true);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void ACopyKeepsEverySettingTheSetterChecks()
    {
        var template = Spawn(emitter =>
            (
                emitter.MaxParticles,
                emitter.Rate,
                emitter.Lifetime,
                emitter.Speed,
                emitter.Size,
                emitter.Gravity,
                emitter.SubEmitCount
            ) = (12, 3, (5, 6), (7, 8), 0.4f, -2, 4)
        );
        var copy = template.SceneObject.Instantiate().Require<ParticleEmitter>();
        Assert.Equal(
            (12, 3f, new RandomRange(5, 6), new RandomRange(7, 8), new RandomRange(0.4f, 0.4f), -2f, 4),
            (copy.MaxParticles, copy.Rate, copy.Lifetime, copy.Speed, copy.Size, copy.Gravity, copy.SubEmitCount)
        );
    }

    [Theory]
    [InlineData("emit fewer than none", "count")]
    [InlineData("hold fewer than none", "MaxParticles")]
    [InlineData("emit fewer than none where one dies", "SubEmitCount")]
    [InlineData("emit at a rate of no number", "Rate")]
    [InlineData("live for less than no time", "Lifetime")]
    [InlineData("start at a speed of no number", "Speed")]
    [InlineData("start at a speed below none", "Speed")]
    [InlineData("be of a size below none", "Size")]
    [InlineData("fall at a gravity of no number", "Gravity")]
    public void ASettingThatWouldEmitNothingIsRefusedAtTheCall(string call, string parameter)
    {
        var emitter = Spawn(_ => { });
        Action act = call switch
        {
            "emit fewer than none" => () => emitter.Emit(-5),
            "hold fewer than none" => () => emitter.MaxParticles = -1,
            "emit fewer than none where one dies" => () => emitter.SubEmitCount = -3,
            "emit at a rate of no number" => () => emitter.Rate = float.NaN,
            "start at a speed of no number" => () => emitter.Speed = float.NaN,
            "start at a speed below none" => () => emitter.Speed = (-2, 3),
            "be of a size below none" => () => emitter.Size = (-1, -1),
            "fall at a gravity of no number" => () => emitter.Gravity = float.NaN,
            _ => () => emitter.Lifetime = (-1, -1),
        };

        var refused = Assert.Throws<ArgumentOutOfRangeException>(act);
        Assert.Equal(parameter, refused.ParamName);
        Assert.StartsWith($"Sparks: the ParticleEmitter's {parameter} takes", refused.Message);
        Assert.Equal(
            (300, 0f, new RandomRange(1, 1), 1, new RandomRange(1, 1), new RandomRange(1, 1), 0f),
            (
                emitter.MaxParticles,
                emitter.Rate,
                emitter.Lifetime,
                emitter.SubEmitCount,
                emitter.Speed,
                emitter.Size,
                emitter.Gravity
            )
        );
    }

    [Fact]
    public void EveryAttractedParticleArrivesWithoutTouchingTheSharedGenerator()
    {
        Transform counter = Scene.Spawn("Counter").Transform;
        counter.Position = new Vector3(500, 0, 0);
        ParticleEmitter emitter = Spawn(emitter => (emitter.Target, emitter.Lifetime) = (counter, 0.1f));
        var listener = emitter.SceneObject.Add<Listener>();
        var seed = Rng.State;

        emitter.Emit(12);
        RunUntil(() => !emitter.IsPlaying, limitSeconds: 1.2f);
        Assert.Equal((12, 1, seed), (listener.Arrivals, listener.Stops, Rng.State));
    }

    [Fact]
    public void DyingParticlesHandTheirPlacesToTheSubEmitter()
    {
        ParticleEmitter flying = Spawn(emitter => (emitter.Space, emitter.Speed) = (ParticleSpace.World, 0));
        ParticleEmitter dropped = Spawn(emitter => (emitter.SubEmitter, emitter.Speed) = (flying, 0));
        dropped.Transform.Position = new Vector3(3, 4, 5);
        dropped.Emit(4);
        dropped.ExpireAll();
        Assert.Equal((0, 4, new Vector3(3, 4, 5)), (dropped.ParticleCount, flying.ParticleCount, flying.Bounds.Center));
    }

    private sealed class Listener : Component, IParticleStopHandler, IParticleTriggerHandler
    {
        public int Stops { get; private set; }
        public int Arrivals { get; private set; }

        public void OnParticlesStopped(ParticleEmitter emitter) => Stops++;

        public void OnParticleTrigger(ParticleEmitter emitter) => Arrivals++;
    }
}
