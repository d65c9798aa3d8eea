/*
 * Carries each drop from its spawn point to the ground and, once a collector has claimed it, on to
 * that collector. A drop sits in one of three lists at a time, and Step, given the current time
 * each fixed step, moves it from the spread list to the waiting list to the collected list.
 * Claiming only sets the drop's TargetCollector; the wait step reads that mark later and starts
 * the flight. Init must run first, since every phase reads its curves and settings from the shared
 * Data, which also takes finished and expired drops back into its pool.
 */
namespace Vantor.VuvorIdovudEveze.DropSystem;

public sealed partial class DropSystemComponent
{
    /// <summary>A drop flying out: where it lands and how much of its spawn height is still to fade.</summary>
    public struct AnimationParams
    {
        /// <summary>
        /// Height of the spawn point above the landing point, never negative; SpreadStep fades it
        /// to zero.
        /// </summary>
        public float spawnYOffset;
        public Vector3 groundPos;
        public DropBehaviour drop;
        /// <summary>
        /// Only X and Z are read, scaled by the fly-out's progress, so the drop lands at groundPos
        /// plus this offset.
        /// </summary>
        public Vector3 offset;
    }

    /// <summary>
    /// Moves the drops through their three phases each fixed step: flying out, waiting on the ground, flying in. Each
    /// list drops an entry by moving its last one into the freed slot, so a step neither shifts nor allocates.
    /// </summary>
    public struct AnimationSystem()
    {
        /// <summary>Slightly above the ground, so that a drop never sinks into it while it lands.</summary>
        private const float LandingLift = 0.07f;

        /// <summary>
        /// A start offset this short has no usable direction; dividing by its length could give
        /// NaN.
        /// </summary>
        private const float MinDirectionLength = 1e-5f;

        [Transient]
        private ExposedList<AnimationParams> _initialAnimatingDrops = new();

        /// <summary>
        /// Landed drops. A claimed one stays here until the next WaitStep takes it out.
        /// </summary>
        [Transient]
        private ExposedList<DropBehaviour> _waitings = new();

        [Transient]
        private ExposedList<DropBehaviour> _collecteds = new();

        [Transient]
        private Data _data = null!;

        public void Init(Data data)
        {
            _data = data;
            _initialAnimatingDrops.Clear();
            _waitings.Clear();
            _collecteds.Clear();
        }

        /// <summary>
        /// With a local height of 3 and a ground height of 1, the drop starts with 2 to fade. A
        /// spawn point below the ground gives 0.
        /// </summary>
        public readonly void AddDropToGround(DropBehaviour drop, Vector3 groundPos, Vector3 dropOffset) =>
            _initialAnimatingDrops.Add(
                new AnimationParams
                {
                    spawnYOffset = MathF.Max(_data.LocalHeight(drop) - groundPos.Y, 0),
                    groundPos = groundPos,
                    drop = drop,
                    offset = dropOffset,
                }
            );

        /// <summary>Binds every free drop, on the ground or still flying out, that the collector's owner can hold.</summary>
        public readonly void CollectAll(CollectorBehaviour collector)
        {
            // Claiming starts no flight here: a waiting drop leaves at the next WaitStep, one
            // still flying out lands first.
            for (var i = 0; i < _waitings.Count; i++)
                Claim(_waitings.array[i], collector);
            for (var i = 0; i < _initialAnimatingDrops.Count; i++)
                Claim(_initialAnimatingDrops.array[i].drop, collector);
        }

        public readonly void ClearAll()
        {
            for (var i = 0; i < _waitings.Count; i++)
                Expire(_waitings.array[i]);
            for (var i = 0; i < _initialAnimatingDrops.Count; i++)
                Expire(_initialAnimatingDrops.array[i].drop);
        }

        /// <summary>
        /// Forgets a collector that is taken back: drops waiting for it are free again, and drops flying into it
        /// head for where it last stood, for the owner they were already credited to.
        /// </summary>
        public readonly void Release(CollectorBehaviour collector)
        {
            for (var i = 0; i < _initialAnimatingDrops.Count; i++)
                Unbind(_initialAnimatingDrops.array[i].drop, collector);
            for (var i = 0; i < _waitings.Count; i++)
                Unbind(_waitings.array[i], collector);
            // These drops are already credited and carry their own Collect record, so they finish
            // their flight. Clearing FlightTarget makes CollectStep keep the last position seen; a
            // separate move target is not the collector's own transform and is still followed.
            for (var i = 0; i < _collecteds.Count; i++)
            {
                var drop = _collecteds.array[i];
                if (drop.TargetCollector != collector)
                    continue;
                drop.TargetCollector = null;
                if (drop.FlightTarget == collector.Transform)
                    drop.FlightTarget = null;
            }
        }

        public void Step(float time)
        {
            // The order lets a drop that lands in this step start its flight, or expire, in the
            // same step.
            SpreadStep(time);
            WaitStep(time);
            CollectStep(time);
        }

        /// <summary>The fly-in between two points: across by the curve, up by the curve or by plain time.</summary>
        public readonly Vector3 LerpCollectMovement(
            Vector3 source,
            Vector3 target,
            float progress,
            float calculatedProgress
        )
        {
            var across = source + (target - source) * calculatedProgress;
            var up = _data.ignoreYOnCollectMovement ? progress : calculatedProgress;
            return new Vector3(across.X, source.Y + (target.Y - source.Y) * up, across.Z);
        }

        private void SpreadStep(float time)
        {
            var duration = _data.dropMovement.TotalTime;
            // The index advances only when the entry stays, because RemoveFast puts the last entry
            // into slot i, which must be visited too.
            for (var i = 0; i < _initialAnimatingDrops.Count; )
            {
                ref var entry = ref _initialAnimatingDrops.array[i];
                var elapsed = time - entry.drop.BirthTime;
                // A curve without length lands the drop at once instead of dividing by zero.
                var done = duration > 0 ? MathF.Min(elapsed / duration, 1) : 1;
                var height = _data.dropMovement.Evaluate(elapsed);
                // With a duration of 0.5 s and a rate of 0.3, at 0.075 s done is 0.15 and half the
                // spawn height is left; from 0.15 s on none is.
                var fade = 1 - MathF.Min(done / _data.groundLerpTimeRate, 1);
                entry.drop.rb.MoveTo(
                    new Vector3(
                        entry.groundPos.X + done * entry.offset.X,
                        entry.groundPos.Y + height + LandingLift + entry.spawnYOffset * fade,
                        entry.groundPos.Z + done * entry.offset.Z
                    )
                );
                if (done < 1)
                {
                    i++;
                    continue;
                }
                var drop = _initialAnimatingDrops.RemoveFast(i).drop;
                // The collider may have been off and the body physical during the fly-out. From
                // here the drop rests as a kinematic trigger that collectors can touch.
                drop.collider.Enabled = true;
                drop.rb.IsKinematic = true;
                drop.collider.IsTrigger = true;
                _waitings.Add(drop);
            }
        }

        private void WaitStep(float time)
        {
            for (var i = 0; i < _waitings.Count; )
            {
                var drop = _waitings.array[i];
                // Tested before the end time, so a claimed drop flies in even when its time is up.
                if (drop.TargetCollector is { } collector)
                {
                    _waitings.RemoveFast(i);
                    StartFlight(drop, collector, time);
                    continue;
                }
                if (time > drop.EndTime)
                {
                    _waitings.RemoveFast(i);
                    _data.Recycle(drop);
                    continue;
                }
                i++;
            }
        }

        private readonly void StartFlight(DropBehaviour drop, CollectorBehaviour collector, float time)
        {
            drop.MovementStartTime = time;
            drop.FlightTarget = collector.DropMoveTarget;
            // Must be set before MovementStartPos, which outside World mode is stored relative to
            // it.
            drop.LastTargetPosition = collector.DropMoveTarget.Position;
            drop.MovementStartPos =
                _data.collectMovementMode == CollectMovementMode.World
                    ? drop.rb.Position
                    : drop.rb.Position - drop.LastTargetPosition;
            // Copied now, because the collector may be released and lose its owner before the drop
            // arrives.
            drop.Collect = new CollectParams
            {
                collector = collector.WalletOwner!,
                collectorTransform = collector.TargetObject,
                dropItem = drop.ItemPath,
                dropCount = drop.Count,
            };
            _collecteds.Add(drop);
            // The wallet is credited as the flight starts; OnCollect follows only on arrival.
            if (collector.WalletOwner!.TryGet(drop.ItemPath.set, out var wallet))
                wallet.Add(drop.ItemPath.id, drop.Count);
        }

        private void CollectStep(float time)
        {
            var duration = _data.collectMovement.TotalTime;
            for (var i = 0; i < _collecteds.Count; )
            {
                var drop = _collecteds.array[i];
                var elapsed = time - drop.MovementStartTime;
                // Leaving here at the end also keeps a zero duration from reaching the division
                // below.
                if (elapsed >= duration)
                {
                    _collecteds.RemoveFast(i);
                    _data.DropCollected(drop, drop.Collect);
                    continue;
                }
                if (drop.FlightTarget.IsAlive())
                    drop.LastTargetPosition = drop.FlightTarget.Position;
                drop.rb.MoveTo(FlightPoint(drop, elapsed / duration, _data.collectMovement.Evaluate(elapsed)));
                i++;
            }
        }

        private readonly Vector3 FlightPoint(DropBehaviour drop, float progress, float calculatedProgress)
        {
            var (start, target) = (drop.MovementStartPos, drop.LastTargetPosition);
            switch (_data.collectMovementMode)
            {
                case CollectMovementMode.World:
                    return LerpCollectMovement(start, target, progress, calculatedProgress);
                case CollectMovementMode.CollectorLocal:
                    // The start is an offset from the target and shrinks to zero, so the drop
                    // moves along with a moving target.
                    return target + LerpCollectMovement(start, Vector3.Zero, progress, calculatedProgress);
                default:
                    var length = start.Length();
                    var direction = length <= MinDirectionLength ? Vector3.Zero : start / length;
                    var pull = direction * calculatedProgress;
                    if (_data.ignoreYOnCollectMovement)
                        pull.Y = 0;
                    // The offset shrinks by plain time, and the curve's value is added as a
                    // distance along its direction. An offset of 4 on X at progress 0.5 and curve
                    // value 0.25 gives 2 + 0.25 = 2.25 from the target.
                    return target + start * (1 - progress) + pull;
            }
        }

        /// <summary>
        /// The first claim wins, and the owner must have a wallet for the item's set.
        /// </summary>
        private readonly void Claim(DropBehaviour drop, CollectorBehaviour collector)
        {
            if (
                drop.TargetCollector is null
                && collector.WalletOwner is { } owner
                && owner.TryGet(drop.ItemPath.set, out _)
            )
                drop.TargetCollector = collector;
        }

        /// <summary>
        /// An end time of 0 makes WaitStep recycle the drop once it is on the ground; claimed drops
        /// are left alone.
        /// </summary>
        private static void Expire(DropBehaviour drop)
        {
            if (drop.TargetCollector is null)
                drop.EndTime = 0;
        }

        private static void Unbind(DropBehaviour drop, CollectorBehaviour collector)
        {
            if (drop.TargetCollector == collector)
                drop.TargetCollector = null;
        }
    }
}
