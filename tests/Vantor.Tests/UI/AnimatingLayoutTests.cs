/*
 * Covers the components that place or move interface elements: line and fixed layouts, reordering
 * in a row, size fitters and a flying image. Tests build a small tree under the shared root, let
 * frames pass so that layouts and animations can act, and compare positions. AddChildren already
 * steps once, so children are in their first places when it returns.
 */
namespace Vantor.Tests;

public sealed class AnimatingLayoutTests : InterfaceTest
{
    /// <summary>
    /// Children are 100 wide. At width 400, None keeps them together around the middle (150, 250),
    /// while ExpandOnly makes slots of 200 with centres at 100 and 300. At width 100, ExpandOnly
    /// does not squeeze, so the block of 200 overhangs both sides (0, 100), while ShrinkOnly makes
    /// slots of 50 (25, 75).
    /// </summary>
    [Theory]
    [InlineData(BaseAnimatingLayout.ExpandMode.None, 200, 50, 150)]
    [InlineData(BaseAnimatingLayout.ExpandMode.None, 400, 150, 250)]
    [InlineData(BaseAnimatingLayout.ExpandMode.ExpandOnly, 400, 100, 300)]
    [InlineData(BaseAnimatingLayout.ExpandMode.ExpandOnly, 100, 0, 100)]
    [InlineData(BaseAnimatingLayout.ExpandMode.ShrinkOnly, 100, 25, 75)]
    public void ALineSpreadsOrSqueezesItsSlots(
        BaseAnimatingLayout.ExpandMode mode,
        float width,
        float first,
        float second
    )
    {
        var children = AddChildren(Add(Root, new DirectionalLayout { ChildExpandMode = mode }, width), 2);

        Assert.Equal([first, second], children.Select(child => child.AnchoredPosition.X));
        // Only the slots change with the mode; the children keep their size and may overlap.
        Assert.All(children, child => Assert.Equal(new Vector2(100), child.Size));
    }

    [Fact]
    public void AManualLayoutGlidesOnlyWhenAskedAndTellsEveryCaller()
    {
        var layout = Add(Root, new DirectionalLayout { LayoutMode = BaseAnimatingLayout.Mode.Manual }, 200);
        var children = AddChildren(layout, 2);
        var answers = new List<bool>();
        children[0].MoveToLastSibling();
        Run(0.5f);
        // Half a second after the sibling order changed nothing has moved, since a manual layout
        // waits for DoLayout.
        Assert.Equal(50, children[0].AnchoredPosition.X);

        layout.DoLayout(answers.Add);
        Run(0.1f);
        // Asks again in the middle of the glide. The child still arrives, and both callers are
        // answered with true.
        layout.DoLayout(answers.Add);
        Assert.InRange(children[0].AnchoredPosition.X, 100, 149);
        Run(0.15f);
        Assert.Equal(150, children[0].AnchoredPosition.X);

        layout.DoLayout(answers.Add);
        // Disabling the layout before the third request has finished must answer it with false, or
        // its caller would wait forever.
        layout.Enabled = false;
        Assert.Equal([true, true, false], answers);
    }

    [Fact]
    public void AFixedLayoutAlignsItsOffsetsAsOneBlock()
    {
        var children = AddChildren(Add(Root, new FixedLayout { positions = [new(-20, 40)] }, 120, 200), 2);

        // The second child has no position of its own and sits at offset zero, so the first lies
        // 20 to the left and 40 below it. The pair is centred on the middle of 120 by 200, at (60,
        // -100): x is 60 ∓ 10 and y is -100 ∓ 20.
        Assert.Equal([new(50, -120), new(70, -80)], children.Select(child => child.AnchoredPosition));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 0)]
    public void AReorderedElementEndsAtItsTarget(int from, int to)
    {
        var row = Add(Root, new RowLayout(), 400);
        var element = AddChildren(row, 4)[from];
        var animation = new UILayoutElementAnimation
        {
            root = Root,
            elementsParent = row.RectNode,
            moveDuration = 0.3f,
            openSpaceDuration = 0.2f,
        };
        var (routines, finished) = (new RoutineManager(), false);

        animation.ChangeOrder(routines, element, to, () => finished = true);
        // A second reorder while one is running is rejected, and the first must still finish
        // normally.
        Assert.Throws<InvalidOperationException>(() => animation.ChangeOrder(routines, element, 0));
        RunUntil(() =>
        {
            // The test owns this routine manager, so it has to advance it by hand on each frame.
            routines.Update(FrameSeconds);
            return finished;
        });
        Step();

        // Still four children: nothing used to hold the space open during the move is left in the
        // row.
        Assert.Equal((to, 4), (element.SiblingIndex, row.Transform.Children.Count));
        // Four slots of 100 are centred in the row, so their centres run from -150 to 150 in steps
        // of 100.
        AssertNear(new Vector2(-150 + (100 * to), 0), element.LocalPosition.XY);
    }

    [Fact]
    public void FittersFollowTheirParent()
    {
        var parent = Add(Root, new HitArea(), 300, 200).Transform;
        var fitter = new MinSizeFitter
        {
            MinSize = new(0, 60),
            MinSizeRatio = new(0, 0.5f),
            VerticalFitMode = MinSizeFitter.FitMode.PreferredSize,
        };
        Add(parent, fitter, 70, 40);
        var scaler = Add(parent, new UIAspectScaler { aspectMode = UIAspectScaler.AspectMode.FitInParent }, 100, 50);
        Step();
        // The minimum height is the larger of 60 and half the parent's 200, hence 100; the width
        // has no minimum and stays 70. The scale factors are 300 / 100 = 3 and 200 / 50 = 4, and
        // fitting inside takes the smaller.
        Assert.Equal((new Vector2(70, 100), 3f), (fitter.RectNode.Size, scaler.Transform.LocalScale.X));

        scaler.aspectMode = UIAspectScaler.AspectMode.EnvelopeParent;
        // Enveloping takes the larger factor, and the new mode applies at once, without a step.
        Assert.Equal(4, scaler.Transform.LocalScale.X);
    }

    [Fact]
    public void AFlyingImageIsShownReachesALostTargetAndCallsBack()
    {
        var transition = Add(Root, new UIImageTransition());
        var target = RectNode.Create("Target", Root).Pin(Alignment.Center, new Vector2(50), new Vector2(100, 200));
        object? delivered = null;
        transition.TranslateImage(
            new()
            {
                target = new UIImageTransition.Endpoint(target, transition.Transform),
                simulationParent = transition.Transform,
                sprite = new Sprite(new Texture(100, 100)),
                time = 0.5f,
                data = "coin",
                onComplete = data => delivered = data,
            }
        );
        Run(0.2f);
        var image = transition.FindInChildren<SpriteRenderer>()!;
        Assert.True(image is { IsActiveAndEnabled: true, Sprite: not null });

        // The target disappears during the flight. The image must go on to its last known place,
        // hand over its data and hide. The two runs total 0.6 seconds, past the flight time of
        // 0.5.
        target.SceneObject.Destroy();
        Run(0.4f);
        AssertNear(new Vector2(100, 200), image.Transform.LocalPosition.XY);
        Assert.Equal(("coin", false), (delivered, image.IsActiveAndEnabled));
    }

    private RectNode[] AddChildren(Component parent, int count)
    {
        var children = Enumerable.Range(0, count).Select(_ => RectNode.Create("Child", parent.Transform)).ToArray();
        Step();
        return children;
    }
}
