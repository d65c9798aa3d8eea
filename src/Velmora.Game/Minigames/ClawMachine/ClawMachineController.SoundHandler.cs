/*
 * Sets the pitch of single sounds and the volume of the gacha hum. Both PlaySound overloads share
 * the time of the last sound and the current pitch, so a quick run climbs across the two. The hum
 * is driven by FollowGachaDistance, which the controller calls on each tick.
 */
namespace Vantor.Velmora;

public sealed partial class ClawMachineController
{
    /// <summary>Raises the pitch of sounds that follow each other closely, and hums when the claw nears a gacha prize.</summary>
    public sealed class SoundHandler
    {
        public float pitchWithinSeconds;
        public float defaultPitch = 1;
        public float pitchIncreaseAmount;
        public float maxPitchAmount = 1;
        public bool gachaHypeSoundEnabled;

        /// <summary>The distance at which the hum is at the first of its volumes, and that at which it stops.</summary>
        public Vector2 gachaHypeDistanceRange;
        public Vector2 gachaHypeVolumeRange;
        public ReusableReference gachaReusableAudio;
        public AudioEffect gachaHypeAudio = null!;
        public Transform effectParent = null!;

        /// <summary>
        /// Makes the first sound count as late, so that it starts from defaultPitch.
        /// </summary>
        private float _lastPlayTime = float.NegativeInfinity;
        private float _pitch;

        /// <summary>
        /// Each call moves the pitch on, so it belongs to exactly one sound. With a default of 1, a
        /// step of 0.1 and a maximum of 1.2, quick sounds get 1, 1.1, 1.2 and 1.2; a pause longer
        /// than pitchWithinSeconds starts over.
        /// </summary>
        public float GetPitch() =>
            _pitch =
                Clock.Time - _lastPlayTime > pitchWithinSeconds
                    ? defaultPitch
                    : Math.Min(maxPitchAmount, _pitch + pitchIncreaseAmount);

        public void PlaySound(ReusableReference reusableAudio, bool isGacha)
        {
            if (reusableAudio.ReferenceItem is null)
                return;
            if (
                (isGacha ? gachaReusableAudio : reusableAudio).SpawnItem(Vector3.Zero, effectParent)
                is AudioEffect sound
            )
                sound.audioSource.Pitch = isGacha ? defaultPitch : GetPitch();
            // A gacha sound plays at the default pitch and leaves the climbing one as it is, but
            // its time still counts and can keep a run alive.
            _lastPlayTime = Clock.Time;
        }

        public void PlaySound(AudioEffect audioEffect, bool usePitchFX)
        {
            audioEffect.audioSource.Pitch = usePitchFX ? GetPitch() : defaultPitch;
            audioEffect.Play();
            _lastPlayTime = Clock.Time;
        }

        public void PlayGachaHypeSound(float volume)
        {
            if (!gachaHypeSoundEnabled)
                return;
            // Volume updates arrive on each tick, so the hum is started only when it is not
            // already playing.
            if (!gachaHypeAudio.IsActive)
                gachaHypeAudio.Play();
            gachaHypeAudio.Volume = volume;
        }

        public void StopGachaHypeSound() => gachaHypeAudio.StopImmediately();

        public void FollowGachaDistance(float distance)
        {
            // The infinite distance reported when there is no gacha prize ends here as well.
            if (distance >= gachaHypeDistanceRange.Y)
            {
                StopGachaHypeSound();
                return;
            }
            // With distances 1 to 5 and volumes 1 to 0, a distance of 2 gives a farness of 0.25
            // and a volume of 0.75.
            float farness = MathX.InverseLerp(gachaHypeDistanceRange.X, gachaHypeDistanceRange.Y, distance);
            PlayGachaHypeSound(MathX.Lerp(gachaHypeVolumeRange.X, gachaHypeVolumeRange.Y, farness));
        }
    }
}
