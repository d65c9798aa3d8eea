namespace Vantor.Engine;

/// <summary>Draws the world to the screen or a texture. Screen points are pixels from the bottom left corner.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first active camera whose object has <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Stage.Current.Cameras)
            {
                if (camera.SceneObject.Tag == MainTag && camera.IsAlive())
                    return camera;
            }
            return null;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(OrthographicSize));
    } = 5;

    /// <summary>Vertical, in degrees; drawn within 0.01 and 179.</summary>
    public float FieldOfView
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(FieldOfView));
    } = 60;

    public float Near
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Near));
    } = 0.3f;

    public float Far
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(Far));
    } = 1000;

    /// <summary>A bit for each layer that it draws.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras of greater depth draw later.</summary>
    public float Depth { get; set; }

    /// <summary>The colour behind everything; clear lets earlier cameras show through.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>When set, the background fades to this at the bottom.</summary>
    public Color? BackgroundBottom { get; set; }
    public RenderTexture? Target { get; set; }

    public TransparencyOrder TransparencyOrder { get; set; }
    public Vector3 TransparencyAxis { get; set; } = Vector3.UnitZ;

    public Vector2 PixelSize =>
        Target is null ? new Vector2(Screen.Width, Screen.Height) : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    public Viewpoint Viewpoint =>
        new(
            Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation)),
            Orthographic
                ? Viewpoint.Orthographic(OrthographicSize, Aspect, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfViewRadians, Aspect, Near, Far)
        );

    private float FieldOfViewRadians => Math.Clamp(FieldOfView, 0.01f, 179) * MathX.Deg2Rad;

    /// <summary>What the camera sees now, for culling and for the planes that bound it.</summary>
    public Frustum Frustum => new(Viewpoint);

    /// <summary>The width and height of what it sees at a distance, in world units.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1) * 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfViewRadians / 2));

    /// <summary>Gives x and y from 0 to 1 across the view, and in z the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Quaternion.Inverse(Transform.Rotation) * (point - Transform.Position);
        var size = ViewSizeAt(local.Z);
        return new Vector3(size.Y == 0 ? Vector2.Zero : local.XY / size + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position
        + Transform.Rotation * new Vector3((point.XY - new Vector2(0.5f)) * ViewSizeAt(point.Z), point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    /// <summary>The upright screen rectangle around what the camera sees of a box; null if it is all behind it.</summary>
    public Rect? ScreenRect(in Bounds bounds) => ScreenRect(bounds, Matrix4x4.Identity);

    /// <summary>
    /// The screen rectangle of a mesh's box in its own space, placed by its transform: tighter than that of its world
    /// bounds, whose box around the turned box takes in the corners of both.
    /// </summary>
    public Rect? ScreenRect(SlotRenderer part) => ScreenRect(part.LocalBounds, part.Transform.LocalToWorld);

    /// <summary>The screen rectangle around every mesh drawn on an object and below it; null if none is seen.</summary>
    public Rect? ScreenRectBelow(SceneMember root)
    {
        Rect? seen = null;
        foreach (var part in root.FindAllInChildren<SlotRenderer>())
        {
            if (ScreenRect(part) is { } rect)
                seen = seen is { } sum
                    ? Rect.FromMinMax(Vector2.Min(sum.Min, rect.Min), Vector2.Max(sum.Max, rect.Max))
                    : rect;
        }
        return seen;
    }

    private Rect? ScreenRect(in Bounds bounds, in Matrix4x4 toWorld)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var localCorner = new Vector3(
                (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            );
            var point = WorldToScreen(Vector3.Transform(localCorner, toWorld));
            if (point.Z > 0)
                (min, max) = (Vector2.Min(min, point.XY), Vector2.Max(max, point.XY));
        }
        return min.X <= max.X ? Rect.FromMinMax(min, max) : null;
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ViewportToScreen(Vector3 point) => point * new Vector3(PixelSize, 1);

    public Vector3 ScreenToViewport(Vector3 point) => point / new Vector3(PixelSize, 1);

    /// <summary>The ray through a point of the view, starting on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var origin = ViewportToWorld(new Vector3(point, Near));
        var direction = Orthographic
            ? Vector3.Forward
            : new Vector3((point - new Vector2(0.5f)) * ViewSizeAt(1), 1).Normalized;
        return new Ray(origin, Transform.Rotation * direction);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    /// <summary>How far back a transparent thing counts as being, given its centre and its depth in the view.</summary>
    internal float TransparencyDepth(Vector3 point, float viewDepth) =>
        TransparencyOrder switch
        {
            TransparencyOrder.ByDistance => Vector3.Distance(point, Transform.Position),
            TransparencyOrder.AlongAxis => Vector3.Dot(point, TransparencyAxis),
            _ => viewDepth,
        };

    protected override void OnActivate() => Stage.Current.Add(this);

    protected override void OnDeactivate() => Stage.Current.Remove(this);
}
