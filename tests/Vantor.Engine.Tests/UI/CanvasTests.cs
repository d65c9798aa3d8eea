/*
 * Checks where canvas nodes land on screen, what an image's fill covers, and that steady frames
 * allocate nothing. Geometry is read in two ways: through node sizes and screen positions, or from
 * the triangles that RecordOverlays puts into a DrawList. The allocation tests first run some
 * frames to let buffers grow, then take a reading and compare it after more frames. Step comes
 * before recording, so that the list shows the frame just laid out.
 */
namespace Vantor.Engine.Tests;

public sealed class CanvasTests : InterfaceTest
{
    [Theory]
    [InlineData(450, 800, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1200, 800, false)]
    public void APinnedNodeStaysInItsCornerAsWindowAndCameraChange(int width, int height, bool orthographic)
    {
        var icon = RectNode.Create("Icon", Root).Pin(Alignment.TopRight, new Vector2(40), new Vector2(-10));
        Screen.Resize(width, height);
        Camera.Orthographic = orthographic;
        Camera.Transform.Position += new Vector3(5, 1, 7);
        Step();

        // The icon's centre is 10 + 40 / 2 = 30 units in from both edges, and the canvas is 800
        // units high whatever the window. At 1080 by 1920 a unit is 2.4 pixels, so the centre lies
        // 72 pixels in, at (1008, 1848).
        var expected = new Vector2(width, height) - new Vector2(30 * height / 800f);
        AssertNear(expected, Camera.WorldToScreen(icon.WorldCenter).XY);
        // Local coordinates start at the pinned top right corner, which puts the centre of a
        // 40-unit icon at -20 on both axes.
        AssertNear(new Vector2(-20), icon.ScreenToLocal(expected));
    }

    [Fact]
    public void ACopiedCanvasThatIsMovedIntoAnotherStopsFillingTheScreen()
    {
        var template = RectNode.Create("Page").Stretch(new Padding(10));
        template.SceneObject.Add<Canvas>();
        RectNode.Create("Inner", template).Stretch(new Padding(5));
        var page = template.Instantiate();
        // As a canvas of its own the page has the full screen size, and its padding of 10 does not
        // count yet.
        AssertNear(new Vector2(450, 800), page.Size);

        page.SetParent(RectNode.Create("Frame", Root), keepWorldPose: false);

        Assert.Equal((Vector3.Zero, Vector3.One), (page.LocalPosition, page.LocalScale));
        // Inside the 100-unit frame the padding counts: 100 less 10 on both sides for the page,
        // less 5 on both sides for the inner node, is 70.
        AssertNear(new Vector2(70), ((RectNode)page.Children[0]).Size);
    }

    [Theory]
    [InlineData(FillMode.LeftToRight, 0.25f, 2500)]
    [InlineData(FillMode.TopToBottom, 7, 10_000)]
    [InlineData(FillMode.LeftToRight, float.NaN, 0)]
    [InlineData(FillMode.Clockwise, 0.375f, 3750)]
    [InlineData(FillMode.CounterClockwise, 1, 10_000)]
    public void AFilledImageCoversItsShare(FillMode mode, float amount, float area)
    {
        Camera.Enabled = false;
        var sprite = new Sprite(new Texture(32, 32)) { Border = new Borders(10) };
        Add(
            Root,
            new Image
            {
                Sprite = sprite,
                Fill = mode,
                FillAmount = amount,
            }
        );
        Step();

        var list = new DrawList();
        Stage.Current.RecordOverlays(list);
        var covered = 0f;
        // Half the length of the cross product is a triangle's area. Overlapping triangles would
        // count twice and push the sum over the expected share. The full area is 10,000, so an
        // amount of 7 is held to 1 and NaN covers nothing.
        for (var i = 0; i < list.Indices.Length; i += 3)
            covered += Vector3.Cross(Corner(i + 1) - Corner(i), Corner(i + 2) - Corner(i)).Length() / 2;
        Assert.Equal(area, covered, 0.5f);

        Vector3 Corner(int index) => list.Vertices[list.Indices[index]].Position;
    }

    [Fact]
    public void AStillScreenCostsNoLayoutAndNoAllocation()
    {
        var content = AddScrollView(0).Content;
        content.SceneObject.Add<ColumnLayout>();
        content.SceneObject.Add(new ContentFitter { FitsHeight = true });
        for (var i = 0; i < 20; i++)
        {
            var row = Add(content, new RowLayout());
            Add(row.Transform, new Button(), 30, 30);
            Add(row.Transform, new Label { Text = $"Row <b>{i}</b>", Outline = new TextOutline(Color.Black) });
        }
        var list = new DrawList();
        // These frames do the first layout and grow the buffers, so they must come before the two
        // readings.
        Frames(5);
        var (rebuilds, allocated) = (Layout.RebuildCount, GC.GetAllocatedBytesForCurrentThread());

        Frames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(rebuilds, Layout.RebuildCount);
        Assert.False(list.Vertices.IsEmpty);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Moving the camera and posting the pointer again keeps both at work, yet neither
                // may cause a layout or an allocation.
                Camera.Transform.Position += Vector3.Right;
                Input.Post(InputEvent.PointerMove(Middle));
                Step();
                Stage.Current.RecordOverlays(list);
            }
        }
    }

    [Fact]
    public void ATimerRewrittenEverySecondCostsNoAllocation()
    {
        var row = Add(Root.Transform, new RowLayout());
        var timer = Add(row.Transform, new Label { Text = "0123456789:" });
        var list = new DrawList();
        Span<char> text = stackalloc char[16];
        long allocated = 0;
        // The text counts down from 10:00 to 08:56, as 600 - 64 is 536 seconds. The readings cover
        // the frames from second 10 on.
        for (var second = 0; second < 65; second++)
        {
            // The first seconds grow the buffers that the rest reuse.
            if (second == 10)
                allocated = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(TimeSpan.FromSeconds(600 - second).TryFormat(text, out var written, "mm':'ss"));
            timer.SetText(text[..written]);
            Step();
            Stage.Current.RecordOverlays(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(1, timer.LineCount);
        // This stays after the allocation check because copying the label allocates. The copy must
        // carry the text that was set from a span.
        Assert.All([timer, timer.SceneObject.Instantiate().Require<Label>()], copy => Assert.Equal("08:56", copy.Text));
    }
}
