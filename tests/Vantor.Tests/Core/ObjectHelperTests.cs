/*
 * Checks helpers for sibling order, camera framing, animated sprite colours and component searches
 * on small hierarchies that each test builds. In the sibling test one-letter names stand for the
 * objects, so the order after a move reads as a string.
 */
namespace Vantor.Tests;

public class ObjectHelperTests : EngineTest
{
    // Capitals are active; t is the target.
    [Theory]
    [InlineData("tAB", 1, "AtB")]
    [InlineData("TAB", 1, "ATB")]
    [InlineData("aBCT", 1, "aBTC")]
    [InlineData("aBT", 0, "TaB")]
    [InlineData("TAb", 5, "AbT")]
    public void AVisibleIndexCountsOnlyOtherActiveSiblings(string before, int index, string after)
    {
        var parent = Scene.Spawn("List").Transform;
        foreach (var name in before)
            Scene.Spawn($"{name}", parent).SetActive(char.IsUpper(name));

        // Index 1 in "aBCT" passes over the inactive a and puts T after B. Index 0 goes ahead of
        // inactive siblings too, and an index past the end puts the target last.
        parent.Children.Single(child => child.Name is "t" or "T").SetVisibleSiblingIndex(index);

        Assert.Equal(after, string.Concat(parent.Children.Select(child => child.Name)));
    }

    /// <summary>
    /// FinInside keeps the width in a tall window and the height in a wide one, FitOutside keeps
    /// the height in a tall one, and MatchWidthOrHeight keeps the width in both.
    /// </summary>
    [Theory]
    [InlineData(CameraFovManager.Mode.MatchWidthOrHeight, 450, 800, true)]
    [InlineData(CameraFovManager.Mode.MatchWidthOrHeight, 1600, 800, true)]
    [InlineData(CameraFovManager.Mode.FinInside, 450, 800, true)]
    [InlineData(CameraFovManager.Mode.FinInside, 1600, 800, false)]
    [InlineData(CameraFovManager.Mode.FitOutside, 450, 800, false)]
    public void TheCameraKeepsItsReferenceWidthOrHeight(
        CameraFovManager.Mode mode,
        int width,
        int height,
        bool keepsWidth
    )
    {
        var holder = Scene.Spawn("Camera");
        var (camera, shot) = (holder.Add<Camera>(), Scene.Spawn("Shot").Add<VirtualCamera>());
        holder.Add(
            new CameraFovManager
            {
                camera = camera,
                virtualCameras = [shot],
                mode = mode,
            }
        );

        Screen.Resize(width, height);
        Step();

        var view = camera.ViewSizeAt(1);
        // At distance 1, half the view size is the tangent of half the angle, so this turns the
        // kept side back into degrees.
        Assert.Equal(60, float.RadiansToDegrees(2 * MathF.Atan((keepsWidth ? view.X : view.Y) / 2)), 0.01f);
        Assert.Equal(camera.FieldOfView, shot.FieldOfView);
    }

    [Fact]
    public void AnAnimatedColourFollowsSpritesInAndOutOfTheHierarchy()
    {
        var red = new Color(1, 0, 0, 1);
        var holder = Scene.Spawn("Group");
        var first = Scene.Spawn("First", holder.Transform).Add<SpriteRenderer>();
        holder.Add<SpriteRendererColorAnimator>();
        // The animator takes over sprites beneath it as soon as it is added, with zero alpha until
        // something animates it.
        Assert.Equal(0, first.Color.A);

        holder.Add(new ClipPlayer { Clips = [new MotionClip("Flash").Tint("", (0, red), (1, red))] }).Play("Flash");
        Step();
        // The new sprite takes the current colour on joining, without a further step.
        var second = new SceneObject("Second").Add<SpriteRenderer>().Instantiate(holder.Transform);
        Assert.Equal((red, red), (first.Color, second.Color));

        first.Transform.SetParent(null);
        Assert.Equal(Color.White, first.Color);
    }

    [Fact]
    public void SearchesIncludeInactiveObjectsAndGoDepthFirst()
    {
        var root = new SceneObject("Root");
        var deep = new SceneObject("Deep", new SceneObject("First", root)).Add<SoundSource>();
        new SceneObject("Second", root).Add<SoundSource>();
        deep.Transform.Parent!.SetActive(false);

        // Second is nearer to the root, but the branch of First comes earlier, and its being
        // inactive does not hide Deep.
        Assert.Same(deep, root.Transform.GetComponentInChildren<SoundSource>());
        // Arguments are evaluated in order, so root already has the camera when the search climbs
        // to it.
        Assert.Same(root.Add<Camera>(), deep.Transform.GetComponentInParent<Camera>());
    }
}
