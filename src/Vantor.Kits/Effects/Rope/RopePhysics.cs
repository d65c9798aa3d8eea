namespace Vantor.Effects;

/// <summary>
/// Turns a row of objects into a 2D rope: a body and a capsule on each link and a hinge from each link to the next.
/// It only builds and poses the chain; the engine's physics moves it, and whoever draws the rope reads the links back.
/// A rope of n links is posed by n + 1 points in the rope object's space: link k runs from point k to point k + 1.
/// </summary>
public sealed class RopePhysics : Component
{
    /// <summary>The links come from another component, which owns them; they are not this object's children.</summary>
    public bool useExternalTransforms;

    public int linkCount = 10;

    /// <summary>The length of a self-built link, in thicknesses.</summary>
    public float length = 2;

    public float thickness = 1;

    public SceneObject[] linkObjects = [];
    public Transform[] linkTransforms = [];
    public Body2D[] linkBodies = [];
    public PillCollider[] linkCapsules = [];
    public Hinge2D[] linkHinges = [];

    /// <summary>Builds a rope of links of its own, laid straight along x.</summary>
    public void Construct(int linkCount)
    {
        if (useExternalTransforms)
        {
            Log.Error("RopePhysics is in external transform mode, cannot Construct without transform array");
            return;
        }
        DestroyChildren();
        var points = new Vector2[linkCount + 1];
        for (var i = 0; i <= linkCount; i++)
            points[i] = new Vector2(length * i * thickness, 0);
        var transforms = new Transform[linkCount];
        for (var i = 0; i < linkCount; i++)
        {
            transforms[i] = Scene.Spawn($"piece {i}").Transform;
            transforms[i].SetParent(Transform, keepWorldPose: true);
        }
        Construct(transforms);
        UpdatePoints(points, thickness);
    }

    /// <summary>Makes a rope of the given links, reusing the bodies, capsules and hinges that they already carry.</summary>
    public void Construct(Transform[] transforms)
    {
        if (useExternalTransforms)
            DestroyChildren();
        linkTransforms = transforms;
        linkCount = transforms.Length;
        linkObjects = new SceneObject[linkCount];
        linkBodies = new Body2D[linkCount];
        linkCapsules = new PillCollider[linkCount];
        linkHinges = new Hinge2D[Math.Max(linkCount - 1, 0)];
        for (var k = 0; k < linkCount; k++)
        {
            var link = transforms[k].SceneObject;
            linkObjects[k] = link;
            linkCapsules[k] = link.GetOrAdd<PillCollider>();
            linkBodies[k] = link.GetOrAdd<Body2D>();
        }
        for (var k = 0; k + 1 < linkCount; k++)
        {
            linkHinges[k] = linkObjects[k].GetOrAdd<Hinge2D>();
            linkHinges[k].ConnectedBody = linkBodies[k + 1];
        }
    }

    /// <summary>Lays the links along the points, at rest, with capsules of the given width.</summary>
    public void UpdatePoints(Vector2[]? points, float thickness)
    {
        if (points is null || points.Length != linkCount + 1)
        {
            Log.Error("RopePhysics UpdatePoints cannot update point data if array size wont match");
            return;
        }
        if (thickness <= 0)
        {
            Log.Error("RopePhysics thickness cannot be less or equal than 0");
            return;
        }
        for (var k = 0; k < linkCount; k++)
        {
            Vector2 a = points[k],
                b = points[k + 1];
            var span = Vector2.Distance(a, b);
            var link = linkTransforms[k];
            link.LocalPosition = new Vector3(a, 0);
            link.LocalRotation = Quaternion.LookRotation(Vector3.Forward, new Vector3(b - a, 0));
            linkBodies[k].Velocity = Vector2.Zero;
            linkCapsules[k].Offset = new Vector2(0, span / 2);
            linkCapsules[k].Size = new Vector2(thickness, span);
            if (k + 1 < linkCount)
                linkHinges[k].Anchor = new Vector2(0, span);
        }
    }

    private void DestroyChildren()
    {
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.Destroy();
    }
}
