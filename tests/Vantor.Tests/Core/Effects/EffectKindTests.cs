/*
 * Follows different kinds of effects from Play to their end: sounds, sounds with a rate limit,
 * particle groups and animations. Each test builds its effect in code, lets frames pass with Run
 * or Step, and reads IsActive, the clip being heard or a moved transform. The durations are chosen
 * so that a run clearly outlasts a phase or clearly falls inside it.
 */
namespace Vantor.Tests;

public class EffectKindTests : EngineTest
{
    [Fact]
    public void ASoundStartsLoopsAndEnds()
    {
        var template = EffectTemplates.Sound<AudioEffect>("Motor", 0.2f);
        template.cycleClips = [EffectTemplates.Clip("Cycle", 0.2f)];
        template.endClips = [EffectTemplates.Clip("End", 0.2f)];
        template.Volume = 0.5f;
        var motor = template.Instantiate();
        string? Heard() => motor.IsActive ? motor.audioSource.Clip!.Name : null;

        Run(1);
        // An instance that was never played stays silent, even after a second of frames.
        Assert.Null(Heard());
        motor.Volume = 0;
        motor.Play();
        // Play brings back the template's volume of 0.5 and discards the 0 set just before it.
        Assert.Equal(("Start", 0.5f), (Heard(), motor.Volume));
        Run(1);
        Assert.Equal("Cycle", Heard());
        motor.Stop();
        Assert.Equal("End", Heard());
        Run(1);
        Assert.Null(Heard());
    }

    [Fact]
    public void ALimitedSoundSkipsHitsThatComeTooSoonThroughOneCache()
    {
        // The names differ in their last letter alone, and the two templates share one limit: a
        // hit after 0.1 seconds is skipped, one after 0.25 seconds is heard.
        var hit = new ReusableReference(EffectTemplates.Sound<LimitedAudioEffect>("Very long sword hit A", 1));
        var twin = new ReusableReference(EffectTemplates.Sound<LimitedAudioEffect>("Very long sword hit B", 1));

        Assert.True(hit.SpawnItem(Vector3.Zero, null)!.IsActive);
        Run(0.1f);
        Assert.False(twin.SpawnItem(Vector3.Zero, null)!.IsActive);
        Run(0.15f);
        Assert.True(hit.SpawnItem(Vector3.Zero, null)!.IsActive);

        // A skipped spawn still returns an item, only an inactive one. Calling Play on it directly
        // does not apply the limit.
        var suppressed = hit.SpawnItem(Vector3.Zero, null)!;
        Assert.False(suppressed.IsActive);
        suppressed.Play();
        Assert.True(suppressed.IsActive);
    }

    [Fact]
    public void AGroupLastsAsLongAsItsLastParticleAndCanBePlayedAgain()
    {
        var holder = Scene.Spawn("Sparks");
        var emitter = holder.Add(
            new ParticleEmitter
            {
                Loop = true,
                Duration = 1,
                Rate = 60,
                Lifetime = 0.5f,
            }
        );
        var group = holder.Add(new ReusableGroup { items = [holder.Add(new ParticleEffect { effects = [emitter] })] });

        group.Play();
        Run(0.2f);
        group.Stop();
        Run(0.2f);
        // Particles live 0.5 seconds, so 0.2 seconds after Stop the last ones are still in the
        // air; 0.5 seconds later they are gone and the group has ended.
        Assert.True(group.IsActive);
        Run(0.5f);
        Assert.False(group.IsActive);

        group.Play();
        Run(0.2f);
        Assert.NotEqual(0, emitter.ParticleCount);
        // Ends the group at once, although the assertion above has just found living particles.
        group.StopImmediately();
        Assert.False(group.IsActive);
    }

    [Theory]
    [InlineData(false, "nothing", true)]
    [InlineData(true, "nothing", true)]
    [InlineData(false, "stop", false)]
    [InlineData(true, "stop", false)]
    [InlineData(true, "cut", false)]
    public void AnAnimationLoopsOnlyIfItsStartClipWasLeftToFinish(bool managed, string interruption, bool loops)
    {
        var actions = new ActionManager();
        var holder = Scene.Spawn("Flag");
        var effect = holder.Add(
            new AnimationReusable
            {
                startClip = new MotionClip("Start", 0.5f),
                loopClip = new MotionClip("Loop").MoveY("", (0, 1), (5, 1)).Looping(),
                endClip = new MotionClip("End", 0.1f),
                ActionManager = managed ? actions : null,
            }
        );
        // Assigned afterwards because the player needs the clips that the effect already holds.
        effect.animation = holder.Add(
            new ClipPlayer { Clips = [effect.startClip!, effect.loopClip!, effect.endClip!] }
        );

        effect.Play();
        // No frame has run yet, so both interruptions hit the start clip.
        if (interruption == "stop")
            effect.Stop();
        else if (interruption == "cut")
            effect.StopImmediately();
        // Both clocks advance in every pass, so the same loop serves the managed and the unmanaged
        // effect. The 60 frames have to outlast the 0.5 second start clip.
        for (var frame = 0; frame < 60; frame++)
        {
            actions.Update(FrameSeconds);
            Step();
        }

        Assert.Equal(loops ? 1 : 0, holder.Transform.LocalPosition.Y);
    }
}
