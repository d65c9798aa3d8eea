namespace Vantor.ShooterRunner.Obstacle;

public sealed partial class Obstacle
{
    /// <summary>How an obstacle knocks and what it costs, copied from its component.</summary>
    [Serializable]
    public sealed class ObstacleData
    {
        /// <summary>While the knock lasts, the runner's sideways input is held at 0.</summary>
        public bool freezeX;

        /// <summary>The knock's direction in the runner's anchor frame; only its direction counts.</summary>
        public Vector3 localHitOffset = new(0, 0, -1);
        public float hitForce = 10;
        public float duration = 0.5f;
        public float destroyTime = 0.5f;
        public int hitCount = 1;

        /// <summary>What a knock costs; below none it would pay the runner.</summary>
        [ValueRange(0, int.MaxValue)]
        public int moneyLose = 10;

        /// <summary>When it was last touched.</summary>
        [Transient]
        public float startTime;

        [Transient]
        private int _currentHitCount;

        public int CurrentHitCount
        {
            get => _currentHitCount;
            set => _currentHitCount = value;
        }

        public bool CanHitMultipleTime => _currentHitCount < hitCount;

        public ObstacleData Copy() => (ObstacleData)MemberwiseClone();
    }

    [Serializable]
    public struct ObstacleAnimationModule
    {
        public Animator? animator;
        public int idleAnim;
        public int attackAnim;

        public readonly void Initiliaze() => Play(idleAnim);

        public readonly void PlayAnim() => Play(attackAnim);

        private readonly void Play(int state)
        {
            if (animator is { IsReady: true } ready && state != 0)
                ready.Play(state);
        }
    }
}
