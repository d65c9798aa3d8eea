using Vantor;

// These small pieces of the studio library live outside any namespace, as level templates and editing tools that
// name them expect.
#pragma warning disable CA1050

/// <summary>Plays one state of its animator when it wakes up.</summary>
public class AnimationController : Component
{
    public Animator? animator;
    public int animationToPlay;

    protected override void OnCreate()
    {
        if (animator is null)
        {
            Log.Error($"{SceneObject.Path}: No animators set on the AnimationController, so it plays nothing.");
            return;
        }
        animator.Play(animationToPlay);
    }
}

/// <summary>Spins a body by its angular velocity and a transform by the same rotation, so that the two can be compared.</summary>
public class RotationTest : Component
{
    public Body3D? testObject;
    public Transform? rotationApplyObject;

    /// <summary>Degrees per second.</summary>
    public Vector3 angularVelocity;

    protected override void PhysicsTick()
    {
        var radians = angularVelocity * (MathF.PI / 180);
        if (testObject is not null)
            testObject.AngularVelocity = radians;
        if (rotationApplyObject is null)
            return;
        var rotation = rotationApplyObject.Rotation;
        rotation.ApplyAngularVelocity(Clock.FixedDelta, radians);
        rotationApplyObject.Rotation = rotation;
    }
}

/// <summary>A rotation offset for one bone of a humanoid, by the bone's index.</summary>
[Serializable]
public sealed class HumanBoneOffset
{
    public int bone;
    public Vector3 rotationOffset;
    public bool active;
}

/// <summary>A repair that editing tools can list and apply.</summary>
public abstract class ComponentFix : DataAsset
{
    public abstract void ShowFixables();

    public abstract void DoFix();
}

/// <summary>Reads a texture's pixels into a caller's array, allocating nothing.</summary>
public static class Texture2DExtensions
{
    /// <summary>Reads a block of <paramref name="height"/> rows of <paramref name="width"/> pixels from (x, y).</summary>
    public static void GetPixelsNonAlloc(this Texture texture, Color32[] colors, int x, int y, int height, int width)
    {
        var pixels = texture.Pixels;
        for (var i = 0; i < height; i++)
        {
            for (var j = 0; j < width; j++)
                colors[(i * width) + j] = pixels[((y + i) * texture.Width) + x + j];
        }
    }

    public static void GetAllPixelsNonAlloc(this Texture texture, Color32[] colors) =>
        texture.Pixels[..(texture.Width * texture.Height)].CopyTo(colors);
}

#pragma warning restore CA1050
