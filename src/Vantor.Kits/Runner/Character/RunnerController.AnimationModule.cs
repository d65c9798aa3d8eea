namespace Vantor.VuvorIdovudEveze.RoadGenerator;

public sealed partial class RunnerController
{
    /// <summary>Plays the runner's run, idle and jump states; other code may own the animator for a while.</summary>
    [Serializable]
    public sealed class AnimationModule
    {
        private const float FadeSeconds = 0.07f;

        /// <summary>Kept for designers' data; nothing reads it.</summary>
        public float minOnGrounTime = 0.07f;
        public OverridableAnimation runAnim;
        public OverridableAnimation idleAnim;
        public JumpModule jumpModule = new();
        public Animator? animator;

        [Transient]
        private RunnerController? _controller;

        [Transient]
        private List<StateInfo> _currentStates = [];

        [Transient]
        private bool _waitingToInitialize;

        [Transient]
        private bool _onGround;

        [Transient]
        private float _disabledUntil = float.NegativeInfinity;

        public State RunState => GetState(runAnim.CurrentAnimation);

        public State IdleState => GetState(idleAnim.CurrentAnimation);

        public State GetState(int anim) => new(_controller!, anim);

        /// <summary>What each layer was last asked to play.</summary>
        public IReadOnlyList<StateInfo> CurrentStates => _currentStates;

        internal void Link(RunnerController controller)
        {
            _controller = controller;
            _currentStates = [];
        }

        /// <summary>Leaves the animator alone until <paramref name="time"/>.</summary>
        public void SetDisabledUntil(float time) => _disabledUntil = time;

        public void Update(Vector2 moveInput)
        {
            if (animator is null || Clock.Time < _disabledUntil)
                return;
            var grounded = _controller!.OnGround;
            if (grounded || !jumpModule.enabled)
                Play(MathF.Abs(moveInput.Y) > 0.05f ? runAnim.CurrentAnimation : idleAnim.CurrentAnimation, 0);
            else
                jumpModule.Update(this, firstAirborneFrame: _onGround, _controller.moveModule.Velocity);
            _onGround = grounded;
            if (!_waitingToInitialize)
                return;
            _waitingToInitialize = false;
            for (var layer = 0; layer < _currentStates.Count; layer++)
            {
                var state = _currentStates[layer].Current;
                if (state == 0)
                    continue;
                // Played afresh: the record is cleared so that the request is not taken for a repeat.
                _currentStates[layer] = default;
                Play(state, layer);
            }
        }

        public void Play(int state, int layer)
        {
            var info = Layer(layer);
            if (info.Current == state)
                return;
            info.Current = state;
            _currentStates[layer] = info;
            if (animator!.IsReady)
                animator.FadeTo(state, FadeSeconds, layer);
            else
                _waitingToInitialize = true;
        }

        /// <summary>Fades into a state at a point of its clip; an animator not ready yet is left alone.</summary>
        public void PlayFrom(int state, float normalizedTime, int layer)
        {
            var info = Layer(layer);
            if (info.Current != state)
            {
                info.Current = state;
                _currentStates[layer] = info;
            }
            if (animator!.IsReady)
                animator.FadeToByFraction(state, FadeSeconds, layer, normalizedTime);
        }

        private StateInfo Layer(int layer)
        {
            while (_currentStates.Count <= layer)
                _currentStates.Add(default);
            return _currentStates[layer];
        }
    }

    /// <summary>A state that code may override for a while; 0 means no override.</summary>
    [Serializable]
    public struct OverridableAnimation
    {
        public int animation;

        public int AnimationOverride { get; set; }

        public readonly int CurrentAnimation => AnimationOverride != 0 ? AnimationOverride : animation;

        public void ClearOverride() => AnimationOverride = 0;
    }

    /// <summary>A state of the runner's animator.</summary>
    public readonly struct State(RunnerController controller, int animation)
    {
        public void Play() => controller.animationModule.Play(animation, 0);
    }

    /// <summary>The state a layer was asked to play and since when.</summary>
    public struct StateInfo
    {
        private int _current;
        private float _startTime;

        public int Current
        {
            readonly get => _current;
            set
            {
                if (value != _current)
                    _startTime = Clock.Time;
                _current = value;
            }
        }

        public readonly float StartTime => _startTime;

        public readonly float PassedTime => Clock.Time - _startTime;
    }

    /// <summary>Scrubs the jump clip from take-off to a fall as fast as the rise.</summary>
    [Serializable]
    public struct JumpModule()
    {
        public OverridableAnimation anim;
        public float minAcceptedJumpSpeed = 5;
        public bool enabled = true;

        [Transient]
        private float _jumpSpeed;

        [Transient]
        private float _jumpStartTime;

        public readonly float JumpStartTime => _jumpStartTime;

        internal void Update(AnimationModule module, bool firstAirborneFrame, Vector3 velocity)
        {
            if (!enabled)
                return;
            if (firstAirborneFrame)
            {
                _jumpStartTime = Clock.Time;
                minAcceptedJumpSpeed = MathF.Max(minAcceptedJumpSpeed, 0.2f);
                _jumpSpeed = MathF.Max(velocity.Y, minAcceptedJumpSpeed);
            }
            var t = MathX.Clamp((velocity.Y - _jumpSpeed) / (-2 * _jumpSpeed), 0, 0.99f);
            module.PlayFrom(anim.CurrentAnimation, t, 0);
        }
    }
}
