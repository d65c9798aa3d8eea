/*
 * Carries the source handling that sound effects share: subclasses pick the clips and hand them to
 * PlayOrSilence, which starts a clip or, given null, stops the source. Activity follows the source
 * rather than Enabled, so an ending clip started by a stop still counts as playing.
 */
namespace Vantor;

/// <summary>An effect that plays clips on a sound source. It ticks only between a play and a stop.</summary>
public abstract class ASoundEffect : AReusableItem
{
    [OwnComponent(findAutomatically: true)]
    public SoundSource audioSource = null!;

    public float Volume
    {
        get => audioSource is null ? 0 : audioSource.Volume;
        set =>
            (
                audioSource
                ?? throw new InvalidOperationException(
                    $"{SceneObject.Path}: the {GetType().Name} has no SoundSource on its object, whose volume this is."
                )
            ).Volume = Refuse.BelowZero(value, nameof(Volume));
    }

    public override bool IsActive => audioSource is not null && audioSource.IsPlaying;

    public override void StopImmediately()
    {
        // Without this, a subclass's Tick would find the source silent and start its loop clip.
        Enabled = false;
        PlayOrSilence(null, loop: false);
    }

    protected override void OnCreate() => Enabled = false;

    protected void PlayOrSilence(AudioClip? clip, bool loop)
    {
        if (clip is not null)
        {
            audioSource.Clip = clip;
            audioSource.Loop = loop;
            audioSource.Play();
        }
        else if (audioSource.IsPlaying)
        {
            audioSource.Stop();
        }
    }
}
