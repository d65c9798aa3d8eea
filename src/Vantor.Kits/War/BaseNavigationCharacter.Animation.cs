namespace Vantor.War;

public partial class BaseNavigationCharacter
{
    private const float DirectFade = 0.07f;

    /// <summary>The character's animations: idle while it stands, walk while it moves, at a rate of its speed.</summary>
    [Serializable]
    public sealed class AnimationModule : BaseAnimationModule
    {
        public OverridableAnimation idleAnimation;
        public OverridableAnimation walkAnimation;

        /// <summary>A float parameter that receives the walking speed; 0 for none.</summary>
        public int walkAnimationSpeed;
        public float walkSpeedRate = 1;

        /// <summary>Idle or walk by the velocity, unless off or paused by a one-shot animation.</summary>
        public void Update(Vector3 velocity)
        {
            if (animator is null || !AutoAnimationEnabled)
                return;
            var speed = velocity.LengthSquared();
            if (speed > 0.0001f)
            {
                PlayDirect(walkAnimation.CurrentAnimation, 0);
                if (walkAnimationSpeed != StateHash.None)
                    animator.SetNumber(walkAnimationSpeed, MathF.Sqrt(speed) * walkSpeedRate);
            }
            else
                PlayDirect(idleAnimation.CurrentAnimation, 0);
        }

        public void PlayDirect(int state, int layer)
        {
            if (ActiveState(0).Hash != state)
                animator!.FadeTo(state, DirectFade, layer);
        }
    }

    /// <summary>A state that code may swap for another for a while, such as a panicked run for the walk.</summary>
    [Serializable]
    public struct OverridableAnimation(int animation)
    {
        public int animation = animation;

        [Transient]
        private int _animationOverride;

        /// <summary>0 for none.</summary>
        public int AnimationOverride
        {
            readonly get => _animationOverride;
            set => _animationOverride = value;
        }

        public readonly int CurrentAnimation => _animationOverride != StateHash.None ? _animationOverride : animation;

        public readonly int DefaultAnimation => animation;

        public void ClearOverride() => _animationOverride = StateHash.None;
    }

    /// <summary>A state of the character's machine, played with a short fade.</summary>
    public readonly struct State(BaseAnimationModule module, int animation)
    {
        private readonly BaseAnimationModule _module = module;
        private readonly int _animation = animation;

        public float Play() => _module.Play(_animation, 0, DirectFade);
    }
}
