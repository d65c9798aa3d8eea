namespace Vantor.Velmora;

public sealed partial class LuckySlotSlotController
{
    /// <summary>The three phases of a spin. A copy shares them.</summary>
    public struct AnimationParams
    {
        public AnimationPhase accelerationPhase;
        public AnimationPhase constantSpeedPhase;
        public StopPhase stopPhase;
    }

    /// <summary>A timed part of a spin, whose curve scales the reel's base speed.</summary>
    public sealed class AnimationPhase
    {
        public HermiteCurve curve = null!;
        public float duration;

        private float _startTime;

        public bool IsActive { get; private set; }

        private float ElapsedTime => Clock.Time - _startTime;

        public void Start() => (_startTime, IsActive) = (Clock.Time, true);

        public void Update() => IsActive &= ElapsedTime < duration;

        public float GetSpeed(float baseSpeed) => curve.Evaluate(MathX.Clamp01(ElapsedTime / duration)) * baseSpeed;
    }

    /// <summary>How a reel comes to rest.</summary>
    public sealed class StopPhase
    {
        /// <summary>The share of the speed lost at each share of the way. It must stay below 1.</summary>
        public HermiteCurve curve = null!;

        /// <summary>The elements that pass before the one that stays; at most ten times as many as the reel has.</summary>
        public int stepCountToStop;
    }
}
