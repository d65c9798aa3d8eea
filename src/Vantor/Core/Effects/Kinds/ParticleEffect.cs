/*
 * Plays and stops all listed emitters together, and counts as active until none of them is
 * playing. The two stops differ only in whether they ask the emitters to clear.
 */
namespace Vantor;

/// <summary>An effect made of particle emitters. Only the listed ones are driven, not their children.</summary>
public class ParticleEffect : AReusableItem
{
    public ParticleEmitter[] effects = [];

    public override bool IsActive => Array.Exists(effects, static emitter => emitter.IsPlaying);

    public override void Stop() => StopEmitters(clear: false);

    public override void StopImmediately() => StopEmitters(clear: true);

    protected override void OnPlay()
    {
        foreach (var emitter in effects)
        {
            // StopEmitters leaves this false, so a reused instance needs it set again.
            emitter.Emitting = true;
            emitter.Play(withChildren: false);
        }
    }

    private void StopEmitters(bool clear)
    {
        foreach (var emitter in effects)
        {
            emitter.Stop(clear, withChildren: false);
            emitter.Emitting = false;
        }
    }
}
