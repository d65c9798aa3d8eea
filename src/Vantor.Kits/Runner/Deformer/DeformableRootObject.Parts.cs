namespace Vantor.VuvorIdovudEveze.MeshDeformer;

public sealed partial class DeformableRootObject
{
    /// <summary>Gives a part a collider, a body and a fixed joint to its parent's body, each when it has none.</summary>
    private static (Collider3D Collider, Body3D Body) Complete(SceneObject part, MeshRenderer? mesh, bool joint)
    {
        var collider = part.Get<Collider3D>() ?? part.Add(new MeshVolume { Convex = true, Mesh = mesh?.Mesh });
        var body = part.Get<Body3D>() ?? part.Add(new Body3D { Kind = BodyKind.Dynamic });
        if (joint && part.Get<FixedJoint3D>() is null)
            Attach(part, null);
        return (collider, body);
    }

    /// <summary>The touch's points in world space, in the buffer given.</summary>
    private static ReadOnlySpan<Vector3> Points(Contact3D collision, Span<Vector3> buffer)
    {
        var count = Math.Min(collision.Points.Count, buffer.Length);
        for (var i = 0; i < count; i++)
            buffer[i] = collision.Points[i].Point;
        return buffer[..count];
    }

    /// <summary>A fixed joint to <paramref name="to"/>, or to the parent's body, which is added when missing.</summary>
    private static FixedJoint3D Attach(SceneObject part, Body3D? to)
    {
        to ??= part.Transform.Parent is { } parent
            ? parent.SceneObject.Get<Body3D>() ?? parent.SceneObject.Add(new Body3D { Kind = BodyKind.Dynamic })
            : null;
        return part.Add(new FixedJoint3D { ConnectedBody = to, EnableCollision = false });
    }

    /// <summary>A part whose mesh dents toward its origin where it is hit, up to a distance from its rest shape.</summary>
    [Serializable]
    public struct Deformable()
    {
        public float minDeformRadius = 0.5f;
        public float maxDeformDistance = 0.1f;
        public float damageFalloff = 1;
        public float damageMultiplier = 1;
        public float minDamageTreshold = 1;
        public bool logImpulseMagnitude;
        public MeshRenderer? meshFilter;
        public DesignerEvent<(Deformable Part, float Impulse)> onDamageCallbacks = new();

        [Transient]
        private SceneObject? _sceneObject;

        [Transient]
        public DeformableRootObject? root;

        [Transient]
        public Collider3D? collider;

        [Transient]
        public Vector3[] undeformedVertices = [];

        [Transient]
        public Vector3[] meshVertices = [];

        public readonly SceneObject? SceneObject => _sceneObject;

        public void Create(DeformableRootObject owner) => (root, _sceneObject) = (owner, meshFilter?.SceneObject);

        public void Init()
        {
            var part = _sceneObject!;
            var standsAlone = part.Get<DeformableRootObject>() is null;
            collider = Complete(part, meshFilter, joint: standsAlone).Collider;
            // The part dents its own copy of the mesh, which others that share the shape must not see.
            var mesh = meshFilter!.Mesh!.Duplicate();
            mesh.Dynamic = true;
            meshFilter.Mesh = mesh;
            undeformedVertices = [.. mesh.Positions];
            meshVertices = [.. mesh.Positions];
        }

        public void HandleCollision(Contact3D collision) =>
            Dent(collision.Impulse.Length(), Points(collision, stackalloc Vector3[4]));

        /// <summary>Dents the part at world contact points by a hit of the given impulse.</summary>
        public void Dent(float impulse, ReadOnlySpan<Vector3> contacts)
        {
            if (logImpulseMagnitude)
                Log.Info($"{impulse}");
            if (impulse < minDamageTreshold || meshFilter?.Mesh is not { } mesh)
                return;
            var transform = _sceneObject!.Transform;
            foreach (var contact in contacts)
            {
                var point = transform.InverseTransformPoint(contact);
                for (var j = 0; j < meshVertices.Length; j++)
                {
                    var vertex = meshVertices[j];
                    var distance = Vector3.Distance(vertex, point);
                    if (
                        distance >= minDeformRadius
                        || Vector3.Distance(undeformedVertices[j], vertex) >= maxDeformDistance
                    )
                        continue;
                    var t = 1 - (distance / minDeformRadius * damageFalloff);
                    var push = Vector3.Clamp(
                        point * t,
                        new Vector3(-maxDeformDistance),
                        new Vector3(maxDeformDistance)
                    );
                    meshVertices[j] = vertex - push * damageMultiplier;
                }
            }
            mesh.Positions = meshVertices;
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            mesh.Apply();
            if (collider is MeshVolume { Convex: false } concave)
                concave.Mesh = mesh;
            onDamageCallbacks.Raise((this, impulse));
        }
    }

    /// <summary>A part that swaps itself for loose pieces when a hit is hard enough.</summary>
    [Serializable]
    public struct Breakable()
    {
        public float breakTreshold = 5;
        public bool logImpulseMagnitude;
        public MeshRenderer? meshFilter;

        /// <summary>The fragments, hidden until the part breaks.</summary>
        public MeshRenderer[] pieces = [];
        public PhysicsMaterial3D? piecesPhysicsMaterial;
        public DesignerEvent<(Breakable Part, float Damage)> onDamageCallbacks = new();

        [Transient]
        private SceneObject? _sceneObject;

        [Transient]
        public DeformableRootObject? root;

        [Transient]
        public MeshRenderer? renderer;

        [Transient]
        public Collider3D? collider;

        [Transient]
        private bool _broken;

        public readonly float BreakTreshold => breakTreshold;

        public readonly bool Broken => _broken;

        public readonly SceneObject? SceneObject => _sceneObject;

        public void Create(DeformableRootObject owner) => (root, _sceneObject) = (owner, meshFilter?.SceneObject);

        public void Init()
        {
            collider = Complete(_sceneObject!, meshFilter, joint: true).Collider;
            renderer = meshFilter;
            foreach (var piece in pieces)
            {
                if (piece.SceneObject.Get<MeshVolume>() is null)
                    piece.SceneObject.Add(
                        new MeshVolume
                        {
                            Convex = true,
                            Mesh = piece.Mesh,
                            Material = piecesPhysicsMaterial,
                        }
                    );
                if (piece.SceneObject.Get<Body3D>() is null)
                    piece.SceneObject.Add(new Body3D { Kind = BodyKind.Dynamic });
                piece.SceneObject.SetActive(false);
            }
            _broken = false;
        }

        /// <summary>The impulse, weakened by how far from its origin the part was hit, breaks it past its threshold.</summary>
        public void HandleCollision(Contact3D collision) =>
            Hit(collision.Impulse.Length(), Points(collision, stackalloc Vector3[4]));

        /// <summary>A hit of the given impulse at world contact points.</summary>
        public void Hit(float impulse, ReadOnlySpan<Vector3> contacts)
        {
            if (_broken || contacts.Length == 0)
                return;
            var transform = _sceneObject!.Transform;
            var spread = 0f;
            foreach (var contact in contacts)
                spread += transform.InverseTransformPoint(contact).Length();
            spread /= contacts.Length;
            // A negative falloff counts as none: below it a far hit would do more damage than a near one, or divide by 0.
            var damage = impulse / (spread * spread * MathF.Max(0, root!.globalBreakableDamageFalloff) + 1);
            if (logImpulseMagnitude)
                Log.Info($"{damage}");
            if (damage < breakTreshold)
                return;
            if (logImpulseMagnitude)
                Log.Info($"BREAK [{_sceneObject.Name}]");
            renderer?.Enabled = false;
            collider?.Enabled = false;
            foreach (var piece in pieces)
                piece.SceneObject.SetActive(true);
            _broken = true;
            onDamageCallbacks.Raise((this, damage));
        }
    }
}
