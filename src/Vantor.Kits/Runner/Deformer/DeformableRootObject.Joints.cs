/*
 * Wears joints down by the force they carry and, once one snaps, frees its body and briefly
 * switches its collider off. The root's OnBegin calls Create and then, for entries with a body,
 * Init; PhysicsTick then runs HandleJoint on the array element in place, so durability and the
 * timer carry over between steps.
 */
namespace Vantor.VuvorIdovudEveze.MeshDeformer;

public sealed partial class DeformableRootObject
{
    /// <summary>A joint that wears down under tension and snaps; its collider pauses a moment after, to shake loose.</summary>
    [Serializable]
    public struct BreakableJoint()
    {
        private const float ColliderOffAfter = 0.05f;
        private const float ColliderOnAfter = 0.06f;

        public float minTensionTreshold = 50;
        public float tensionMultiplier = 1;
        public float totalDurability = 100;

        [ReadOnly]
        public float currentDurability = 100;
        public bool logTensionMagnitude;
        public Body3D? body;
        public Body3D? attachedBodyOverride;
        public DesignerEvent<(BreakableJoint Part, float Damage)> onDamageCallbacks = new();

        [Transient]
        private SceneObject? _sceneObject;

        [Transient]
        public DeformableRootObject? root;

        [Transient]
        public Collider3D? collider;

        [Transient]
        public FixedJoint3D? joint;

        [Transient]
        public float timeAfterBreak;

        public readonly float TotalDurability => totalDurability;

        public float CurrentDurability
        {
            readonly get => currentDurability;
            set => currentDurability = value;
        }

        /// <summary>
        /// The comparison is strict, so a joint worn to exactly 0 still holds.
        /// </summary>
        public readonly bool Broken => currentDurability < 0;

        public readonly SceneObject? SceneObject => _sceneObject;

        public void Create(DeformableRootObject owner) => (root, _sceneObject) = (owner, body?.SceneObject);

        public void Init()
        {
            // Needs Create first and a body set, since the scene object comes from that body.
            var part = _sceneObject!;
            collider = part.Get<Collider3D>();
            joint = part.Get<FixedJoint3D>() ?? Attach(part, attachedBodyOverride);
            joint.EnableCollision = false;
            timeAfterBreak = 0;
            // Overwrites whatever durability was stored with the data.
            currentDurability = totalDurability;
        }

        /// <summary>One physics step of wear; nothing while the body sleeps.</summary>
        public void HandleJoint()
        {
            if (body is null || body.IsSleeping)
                return;
            var step = Clock.FixedDelta;
            if (Broken)
            {
                // A negative timer means the collider pause is over.
                if (timeAfterBreak < 0)
                    return;
                timeAfterBreak += step;
                // The later limit is tested first because passing it also passes the earlier one.
                // With steps of 0.008, the collider goes off at 0.056 and back on at 0.064.
                if (timeAfterBreak > ColliderOnAfter)
                {
                    collider?.Enabled = true;
                    timeAfterBreak = -1;
                }
                else if (timeAfterBreak > ColliderOffAfter)
                    collider?.Enabled = false;
                return;
            }
            if (joint is null)
                return;
            var tension = joint.CurrentForce.Length();
            if (logTensionMagnitude)
                Log.Info($"{tension}");
            if (tension <= minTensionTreshold)
                return;
            // Scaling by the step makes wear depend on time under tension: 200 at multiplier 1
            // over 0.02 costs 4 durability.
            var damage = tension * tensionMultiplier * step;
            currentDurability -= damage;
            if (!Broken)
                return;
            if (logTensionMagnitude)
                Log.Info($"BREAK JOINT [{_sceneObject!.Name}]");
            // The connected body must be read before the joint is destroyed and cleared below.
            var connected = joint.ConnectedBody?.SceneObject.Get<Collider3D>();
            if (collider is not null && connected is not null)
                Physics3D.IgnoreCollision(collider, connected, ignore: false);
            joint.Destroy();
            body.UseGravity = true;
            body.Kind = BodyKind.Dynamic;
            joint = null;
            // Raised at the break, not for each worn step; listeners get a copy whose joint is
            // already null, with the last step's damage.
            onDamageCallbacks.Raise((this, damage));
        }
    }
}
