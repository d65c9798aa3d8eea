/*
 * Checks the commands that a draw list holds after flat graphics or the scene's models have been
 * recorded into it. The constructor begins the list at the screen's size. Tests then either add
 * rectangles and models directly or let the stage record the world through a camera. Steps turns
 * the commands into names, so that an expected order can be written as a list of words.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class DrawListTests : EngineTest
{
    /// <summary>
    /// A unit square, passed as both of AddRect's rectangles where the size of what is drawn does
    /// not matter.
    /// </summary>
    private static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly DrawList _list = new();

    public DrawListTests() => _list.Begin(Screen.Width, Screen.Height);

    [Fact]
    public void TheWorldIsCulledAndSortedWithoutAllocating()
    {
        Scene.Spawn("Camera").Add(new Camera { Background = Color.Clear, LayerMask = 1 });
        Model("near glass", 2, transparent: true);
        Model("far glass", 9, transparent: true);
        Model("first glass", 1, transparent: true).SortingOrder = -1;
        Model("solid", 5);
        Model("behind", -5);
        Model("other layer", 5).SceneObject.Layer = 3;
        // A first recording lets buffers grow, so that the second, measured one shows the steady
        // state.
        Stage.Current.RecordWorld(_list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Current.RecordWorld(_list);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // One recording's worth of steps, though two were made. Solid models come first, then
        // glass by sorting order and, within one order, from far to near. The model at -5 is
        // behind the camera, and layer 3 is not in the mask.
        Assert.Equal(["ClearDepth", "solid", "first glass", "far glass", "near glass"], Steps());
    }

    [Fact]
    public void ModelsBetweenFlatGraphicsGetFreshDepthAndFlatGraphicsBatch()
    {
        _list.AddRect(Whole, Whole, Color.White, default);
        _list.AddRect(Whole, Whole, Color.Red, new Paint { Additive = true });
        _list.Draw(Model("head", 0));
        _list.Draw(Model("body", 0));
        _list.AddRect(Whole, Whole, Color.White, default);
        _list.Draw(Model("pet", 0));

        // The two leading rectangles share one step although one is additive. Head and body share
        // one cleared depth, while pet needs another because a rectangle came between.
        Assert.Equal(["Shapes", "ClearDepth", "head", "body", "Shapes", "ClearDepth", "pet"], Steps());
    }

    [Theory]
    [InlineData(0, 0, 0, 255, false, 0, 1)]
    [InlineData(-10, -10, 20, 255, false, 0, 1)]
    [InlineData(0, 0, -1, 255, false, 0, -1)]
    [InlineData(1, 0, 0, 255, false, 0, -1)]
    [InlineData(0, 0, 0, 254, false, 0, -1)]
    [InlineData(0, 0, 0, 255, true, 0, -1)]
    [InlineData(0, 0, 0, 255, false, 1e7f, -1)]
    public void AnOpaqueCoverIsFoundOnlyWhereItHidesTheWholePicture(
        float x,
        float y,
        float grow,
        byte alpha,
        bool textured,
        float depth,
        int expected
    )
    {
        var (width, height) = (Screen.Width, Screen.Height);
        _list.AddRect(new Rect(10, 10, 20, 20), Whole, Color.White, new Paint(new Texture(4, 4)));
        var paint = textured ? new Paint(new Texture(4, 4)) : default;
        _list.Transform = Matrix4x4.CreateTranslation(0, 0, depth);
        // Subtracting x and y leaves the far edges at width + grow and height + grow wherever the
        // rectangle starts. With grow at -1 it ends a pixel short, and with x at 1 it leaves a gap
        // on the left, so neither hides everything.
        _list.AddRect(new Rect(x, y, width + grow - x, height + grow - y), Whole, new Color32(9, 9, 9, alpha), paint);
        _list.Transform = Matrix4x4.Identity;
        _list.AddRect(new Rect(10, 10, 20, 20), Whole, Color.White, new Paint(new Texture(4, 4)));

        // The cover is the second of three rectangles, so it is found at 1, and -1 means that
        // there is none.
        Assert.Equal(expected, _list.LastOpaqueCover());
    }

    [Fact]
    public void ClipsIntersectAndAnEmptyOneDrawsNothing()
    {
        _list.Transform = Matrix4x4.CreateScale(2);
        _list.PushClip(new Rect(10, 10, 50, 50));
        // Lies wholly outside the first clip, so the rectangle added under it leaves no command.
        _list.PushClip(new Rect(100, 100, 5, 5));
        _list.AddRect(Whole, Whole, Color.White, default);
        _list.PopClip();
        _list.PushClip(new Rect(40, 0, 100, 30));
        _list.AddRect(Whole, Whole, Color.White, default);

        // Clips are scaled by the transform and kept as minimum and maximum: 20 to 120 both ways,
        // cut by 80 to 280 across and 0 to 60 down, leaves 80 to 120 and 20 to 60.
        Assert.Equal(new Vector4(80, 20, 120, 60), Assert.Single(_list.Commands.ToArray()).Clip);
    }

    [Theory]
    [InlineData(20, 0, 32)]
    [InlineData(120, 0, 128)]
    [InlineData(400, 8, 32)]
    public void VectorArtIsPaintedUprightAndAsLargeAsItIsShown(float shown, float border, int pixels)
    {
        const string TopHalf =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><path d="M0 0h32v16H0z"/></svg>""";
        var sprite = Sprite.FromSvg("Half", TopHalf, new Borders(border));
        var corners = new Vertex[Quads.SlicedVertexCount];
        var count = Quads.WriteSliced(corners, sprite, new Rect(0, 0, shown, shown), 1, Color.White);

        _list.AddQuads(corners.AsSpan(0, count), new Paint(sprite.Texture));
        // Comes after the quads are added, since the size at which they show the art decides how
        // many pixels are painted. With borders the art stays at 32 even when shown at 400.
        sprite.Texture.Prepare();

        // The filled half is the upper one, so the clear pixel in row 0 shows that rows count from
        // the bottom.
        Assert.Equal((pixels, 0, 255), (sprite.Texture.Width, sprite.Texture[0, 0].A, sprite.Texture[0, pixels - 1].A));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AModelSmallOnScreenDrawsACoarserMeshMadeForNoLessThanItsSize(bool orthographic)
    {
        var camera = Scene.Spawn("Camera").Add(new Camera { Orthographic = orthographic, OrthographicSize = 40 });
        var asked = new List<float>();
        var model = Model("full", 60);
        // Halving the height leaves the width of one unit as the larger side, and that is the
        // width measured in seen.
        model.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        var coarse = new Mesh
        {
            Name = "coarse",
            Positions = model.Mesh!.Positions,
            Indices = model.Mesh.Indices,
        };
        // The worker waits for the first drawing, which must find the coarse version not yet made; on an idle
        // machine the worker could otherwise finish before the drawing looks.
        var firstDrawn = new ManualResetEventSlim();
        model.Mesh.Coarsen = pixels =>
        {
            asked.Add(pixels);
            firstDrawn.Wait(TimeSpan.FromSeconds(10));
            return coarse;
        };
        var seen =
            camera.WorldToScreen(Vector3.Right * 0.5f + Vector3.Forward * 60)
            - camera.WorldToScreen(Vector3.Left * 0.5f + Vector3.Forward * 60);

        Stage.Current.RecordWorld(_list);
        var first = Steps().Last();
        firstDrawn.Set();
        PumpUntil(() => model.Mesh.Settling.IsCompleted);
        // Recorded once more before measuring, so that the change to the coarse mesh is not
        // counted as allocation.
        Stage.Current.RecordWorld(_list);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Current.RecordWorld(_list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var far = Steps().Last();
        // Coming closer enlarges the model in perspective, and the smaller orthographic size does
        // so in the other case, so the full mesh returns.
        model.Transform.Position = Vector3.Forward * 2;
        camera.OrthographicSize = 1;
        Stage.Current.RecordWorld(_list);

        Assert.Equal(("full", "coarse", 0L, "full"), (first, far, allocated, Steps().Last()));
        // Asked for once, at no less than the width on screen and at most half as much again.
        Assert.InRange(Assert.Single(asked), seen.X, seen.X * 1.5f);
    }

    [Fact]
    public void AScaleThatWobblesWhereTwoVersionsMeetKeepsTheVersionDrawnUntilItMovesOn()
    {
        var asked = new List<float>();
        var mesh = new Mesh
        {
            Coarsen = pixels =>
            {
                asked.Add(pixels);
                return new Mesh { Name = $"{pixels:0}" };
            },
        };
        // Carries the version last drawn from call to call, and -1 stands for none yet.
        var level = -1;
        string Drawn(float pixelsPerUnit)
        {
            // The first call may start the making of a version, and the second, once that has
            // settled, returns it.
            mesh.AtScale(pixelsPerUnit, ref level);
            PumpUntil(() => mesh.Settling.IsCompleted);
            return mesh.AtScale(pixelsPerUnit, ref level).Name;
        }

        // 32 pixels a unit is where the second version hands over to the third.
        var drawn = new[] { 32.1f, 31.9f, 32.1f, 29, 32.2f, 33, 40 }.Select(Drawn);

        // A small step across 32 in either direction changes nothing: 31.9 keeps "45" and 33 keeps
        // "32", while 29 and 40 go far enough to switch. Select is lazy, so the scales run as this
        // line reads them, and the count must be checked afterwards.
        Assert.Equal(["45", "45", "45", "32", "32", "32", "45"], drawn);
        Assert.Equal(2, asked.Count);
    }

    private static MeshRenderer Model(string name, float z, bool transparent = false)
    {
        var model = Scene.Spawn(name);
        model.Transform.Position = new Vector3(0, 0, z);
        var mesh = new Mesh
        {
            Name = name,
            Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
            Indices = [0, 1, 2],
        };
        return model.Add(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = new Material { Transparent = transparent },
            }
        );
    }

    /// <summary>
    /// The commands are copied at the call, and a step without a mesh goes by its kind.
    /// </summary>
    private IEnumerable<string> Steps() => _list.Commands.ToArray().Select(step => step.Mesh?.Name ?? $"{step.Kind}");
}
