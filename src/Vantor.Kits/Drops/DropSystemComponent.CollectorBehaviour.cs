/*
 * Claims free drops on contact by setting their TargetCollector, which the animation system's wait
 * step turns into a flight. Data pairs the collector with an owner through Follow and calls
 * FollowTarget after the drops' own step.
 */
using Vantor.IdleGame;

namespace Vantor.VuvorIdovudEveze.DropSystem;

public sealed partial class DropSystemComponent
{
    /// <summary>An unseen trigger sphere that follows a wallet owner and claims the free drops it touches.</summary>
    public sealed class CollectorBehaviour : Component, ITriggerHandler3D
    {
        public Body3D rb = null!;
        public SphereVolume collider = null!;

        [Transient]
        public Data data = null!;

        [Transient]
        public IWalletOwner? WalletOwner { get; private set; }

        [Transient]
        public Transform? TargetObject { get; private set; }

        [Transient]
        public Transform DropMoveTarget { get; set; } = null!;

        public void OnOverlapBegan(Collider3D other)
        {
            var target = other.SceneObject;
            // The null pattern skips drops that another collector has already claimed.
            if (
                target.Layer != data.dropLayer
                || !string.IsNullOrEmpty(data.tag) && target.Tag != data.tag
                || target.Get<DropBehaviour>() is not { TargetCollector: null } drop
            )
                return;
            drop.TargetCollector = this;
        }

        /// <summary>
        /// Placed directly, so that a pooled collector starts at its new owner. A null owner clears
        /// the target, and FollowTarget then does nothing.
        /// </summary>
        internal void Follow(IWalletOwner? owner, Data system)
        {
            (WalletOwner, data) = (owner, system);
            TargetObject = (owner as Component)?.Transform;
            if (TargetObject is not null)
                Transform.Position = TargetObject.Position;
        }

        internal void FollowTarget()
        {
            if (TargetObject.IsAlive())
                rb.MoveTo(TargetObject.Position);
        }
    }
}
