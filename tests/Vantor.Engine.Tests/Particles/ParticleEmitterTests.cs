/*
 * Exercises ParticleEmitter and ParticleBurst from outside: playing and stopping, refused
 * settings, copying a template, attraction to a target and emission where particles die. Spawn
 * puts an emitter into the scene, the tests drive it by frames or direct calls, and a Listener on
 * the same object counts the callbacks. Expected figures lean on defaults wherever a test sets
 * nothing, chiefly a lifetime, speed and SubEmitCount of 1, so changing a default shifts results
 * in several tests.
 */
namespace Vantor.Engine.Tests;

public class ParticleEmitterTests : EngineTest
{
    /// <summary>
    /// The name Sparks matters: the messages of refused settings must begin with it.
    /// </summary>
    private static ParticleEmitter Spawn(Action<ParticleEmitter> configure) => Scene.Spawn("Sparks").Add(configure);

    [Fact]
    public void ItPlaysToTheLastParticleThenReportsOnce()
    {
        // By 0.52 s the rate of 20 a second has given 10 whole particles (10.4 without its
        // fraction) and the burst 5 more, hence 15. None has died, as the default lifetime is one
        // second.
        ParticleEmitter emitter = Spawn(emitter =>
            (emitter.Rate, emitter.Loop, emitter.Bursts, emitter.Duration) = (20, true, [new(5)], 2)
        );
        var listener = emitter.SceneObject.Add<Listener>();
        emitter.Play();
        Run(0.52f);
        Assert.Equal(15, emitter.ParticleCount);

        // Stopping without clear ends emission only. The youngest particle came at about 0.5 s and
        // lives to about 1.5 s, so at 1.42 s the emitter still plays, and by 1.92 s it has ended
        // and reported once.
        emitter.Stop();
        Run(0.9f);
        Assert.Equal((true, 0), (emitter.IsPlaying, listener.Stops));
        Run(0.5f);
        Assert.Equal((false, 1), (emitter.IsPlaying, listener.Stops));

        emitter.Emit(3);
        emitter.Stop(clear: true);
        Assert.False(emitter.IsPlaying);
    }

    /// <summary>
    /// The first string picks an arm of the switch below, the second is the ParamName expected of
    /// the exception. A row without an arm of its own falls to the last one, which sets Lifetime.
    /// </summary>
    [Theory]
    [InlineData("emit fewer than none", "count")]
    [InlineData("hold fewer than none", "MaxParticles")]
    [InlineData("hold more than an emitter can draw", "MaxParticles")]
    [InlineData("emit fewer than none where one dies", "SubEmitCount")]
    [InlineData("emit at a rate of no number", "Rate")]
    [InlineData("live for less than no time", "Lifetime")]
    [InlineData("start at a speed of no number", "Speed")]
    [InlineData("start at a speed below none", "Speed")]
    [InlineData("be of a size below none", "Size")]
    [InlineData("fall at a gravity of no number", "Gravity")]
    [InlineData("run a cycle of no number", "Duration")]
    [InlineData("run a cycle of less than no time", "Duration")]
    [InlineData("slow by a drag of no number", "Drag")]
    [InlineData("fade over no share of life", "FadeOut")]
    [InlineData("trail for less than no time", "TrailSeconds")]
    [InlineData("speed up by a drag below none", "Drag")]
    [InlineData("start out at a radius of no number", "Radius")]
    [InlineData("stray by degrees of no number", "Spread")]
    [InlineData("burst from no table", "Bursts")]
    [InlineData("leave along no heading", "Direction")]
    [InlineData("reach the target in no number of seconds", "AttractSeconds")]
    public void ASettingThatWouldEmitNothingIsRefusedAtTheCall(string call, string parameter)
    {
        var emitter = Spawn(_ => { });
        Action act = call switch
        {
            "emit fewer than none" => () => emitter.Emit(-5),
            "hold fewer than none" => () => emitter.MaxParticles = -1,
            "hold more than an emitter can draw" => () => emitter.MaxParticles = 3_000_000,
            "emit fewer than none where one dies" => () => emitter.SubEmitCount = -3,
            "emit at a rate of no number" => () => emitter.Rate = float.NaN,
            "start at a speed of no number" => () => emitter.Speed = float.NaN,
            "start at a speed below none" => () => emitter.Speed = (-2, 3),
            "be of a size below none" => () => emitter.Size = (-1, -1),
            "fall at a gravity of no number" => () => emitter.Gravity = float.NaN,
            "run a cycle of no number" => () => emitter.Duration = float.NaN,
            "run a cycle of less than no time" => () => emitter.Duration = -1,
            "slow by a drag of no number" => () => emitter.Drag = float.NaN,
            "fade over no share of life" => () => emitter.FadeOut = float.NaN,
            "trail for less than no time" => () => emitter.TrailSeconds = -1,
            "speed up by a drag below none" => () => emitter.Drag = -50,
            "start out at a radius of no number" => () => emitter.Radius = float.NaN,
            "stray by degrees of no number" => () => emitter.Spread = float.NaN,
            "burst from no table" => () => emitter.Bursts = null!,
            "leave along no heading" => () => emitter.Direction = Vector3.Zero,
            "reach the target in no number of seconds" => () => emitter.AttractSeconds = float.NaN,
            _ => () => emitter.Lifetime = (-1, -1),
        };

        // Assert.Throws takes the exact type only, so a null Bursts too must give
        // ArgumentOutOfRangeException rather than ArgumentNullException.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(act);
        Assert.Equal(parameter, refused.ParamName);
        Assert.StartsWith($"Sparks: the ParticleEmitter's {parameter} takes", refused.Message);
        // These are the defaults, so a setter has to check before it stores: one that kept NaN in
        // Rate and then threw would fail here.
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

    // A pool's copies are made from a template: one that started with the defaults would emit nothing like it.
    [Fact]
    public void ACopyEmitsAsItsTemplateDoes()
    {
        // Values differ from the defaults asserted above, such as 12 against 300 for MaxParticles,
        // so a property the copy missed shows up. A property added to the emitter is covered only
        // once it stands in both tuples.
        var template = new SceneObject("Sparks").Add<ParticleEmitter>(emitter =>
            (
                emitter.Rate,
                emitter.Bursts,
                emitter.Duration,
                emitter.Drag,
                emitter.Spread,
                emitter.Direction,
                emitter.Gravity,
                emitter.Lifetime,
                emitter.AttractSeconds,
                emitter.MaxParticles,
                emitter.Speed,
                emitter.Size,
                emitter.SubEmitCount
            ) = (20, [new(5, 0.5f)], 2, 4, 35, Vector3.Forward, 3, (0.5f, 1), 0.8f, 12, (7, 8), 0.4f, 4)
        );

        var copy = template.Instantiate();

        // Size was set from the single number 0.4, which reads back as a range with both ends at
        // 0.4.
        Assert.Equal(
            (
                20f,
                new ParticleBurst(5, 0.5f),
                2f,
                4f,
                35f,
                Vector3.Forward,
                3f,
                new RandomRange(0.5f, 1),
                0.8f,
                12,
                new RandomRange(7, 8),
                new RandomRange(0.4f, 0.4f),
                4
            ),
            (
                copy.Rate,
                Assert.Single(copy.Bursts),
                copy.Duration,
                copy.Drag,
                copy.Spread,
                copy.Direction,
                copy.Gravity,
                copy.Lifetime,
                copy.AttractSeconds,
                copy.MaxParticles,
                copy.Speed,
                copy.Size,
                copy.SubEmitCount
            )
        );
    }

    // A burst that the cycle would throw on is refused as it is made, by its constructor and by a with alike.
    [Fact]
    public void ABurstOfFewerThanNoParticlesOrAtNoTimeIsRefusedAsItIsMade()
    {
        Assert.Equal("Count", Assert.Throws<ArgumentOutOfRangeException>(() => new ParticleBurst(-5)).ParamName);
        Assert.Equal(
            "Time",
            Assert.Throws<ArgumentOutOfRangeException>(() => new ParticleBurst(3, float.NaN)).ParamName
        );
        // A with expression copies the burst and then runs the init accessor, so a check made by
        // the constructor alone would miss this.
        Assert.Equal(
            "Time",
            Assert.Throws<ArgumentOutOfRangeException>(() => new ParticleBurst(3) with { Time = -1 }).ParamName
        );
        Assert.Equal(
            (4, 0.5f),
            (new ParticleBurst(4) with { Time = 0.5f }) is var (count, time) ? (count, time) : default
        );
    }

    [Fact]
    public void EveryAttractedParticleArrivesWithoutTouchingTheSharedGenerator()
    {
        Transform counter = Scene.Spawn("Counter").Transform;
        // At the default speed of 1 and a life of 0.1 s a particle would drift 0.1 units, so
        // crossing 500 has to come of the attraction.
        counter.Position = new Vector3(500, 0, 0);
        ParticleEmitter emitter = Spawn(emitter => (emitter.Target, emitter.Lifetime) = (counter, 0.1f));
        var listener = emitter.SceneObject.Add<Listener>();
        // Read after the set-up, so that only draws made by Emit and the frames after it could
        // change the state.
        var seed = Rng.State;

        emitter.Emit(12);
        RunUntil(() => !emitter.IsPlaying, limitSeconds: 1.2f);
        Assert.Equal((12, 1, seed), (listener.Arrivals, listener.Stops, Rng.State));
    }

    [Fact]
    public void DyingParticlesHandTheirPlacesToTheSubEmitter()
    {
        // World space and a speed of 0 keep the new particles where they were born, which lets the
        // centre of the bounds be compared exactly.
        ParticleEmitter flying = Spawn(emitter => (emitter.Space, emitter.Speed) = (ParticleSpace.World, 0));
        ParticleEmitter dropped = Spawn(emitter => (emitter.SubEmitter, emitter.Speed) = (flying, 0));
        dropped.Transform.Position = new Vector3(3, 4, 5);
        dropped.Emit(4);
        // No frame runs here: ExpireAll itself has to hand over the places, one new particle for
        // each of the four.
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
