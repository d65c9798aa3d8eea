/*
 * Checks number formatting by plain calls, and small widgets by building them in a bare scene and
 * advancing time with the inherited Step and Run. Widgets are read after a set span of frames or
 * seconds, so the expected values depend on their speeds as well as their end states.
 */
namespace Vantor.Velmora.Tests;

public sealed class WidgetTests : EngineTest
{
    /// <summary>
    /// Below 1000 a number is rounded to a whole one, 0.5 going to 0 and 999.5 to 1000 without a
    /// suffix. From 1000 on, the tenth is cut, not rounded: 1299 gives 1.2K. Millions stay in K.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0")]
    [InlineData(999.4f, "999")]
    [InlineData(999.5f, "1000")]
    [InlineData(1000, "1.0K")]
    [InlineData(1299, "1.2K")]
    [InlineData(12345678, "12345.6K")]
    public void NumbersAreWrittenCompactly(float number, string text) =>
        Assert.Equal(text, Utility.FormatValueCompactStyle(number));

    /// <summary>
    /// A tenth that rounds to zero is dropped, as in 2.02, and 12.5 shows no tenth at all.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2.5")]
    [InlineData(2.02f, "2")]
    [InlineData(9.75f, "9.8")]
    [InlineData(12.5f, "12")]
    public void ASmallStatBetweenWholeNumbersKeepsItsTenth(float number, string text) =>
        Assert.Equal(text, Utility.FormatStatValue(number));

    [Fact]
    public void ArcTextSpreadsItsLettersFromTheEndAngleToTheStart()
    {
        var label = RectNode
            .Create("Text", Scene.Spawn("Root").Transform)
            .Pin(Alignment.Center, new Vector2(200, 40))
            .SceneObject.Add(new ProbedLabel { Text = "ABC" });
        label.SceneObject.Add(new TextArc { behavior = TextArc.ArcBehavior.StartEnd });

        Run(0.2f);

        // The three feet lie on a half circle of radius 100, half the label's width: left end,
        // top, right end.
        foreach (var (glyph, place) in new Vector2[] { new(-100, 0), new(0, 100), new(100, 0) }.Index())
            Assert.Equal(0, Vector2.Distance(place, label.FootOf(glyph)), 0.01f);
    }

    [Fact]
    public void ARefusedPressWagglesTheFaceALittleAndLeavesItStraight()
    {
        var root = Scene.Spawn("Button");
        var feedback = root.Add(new PressFeedback { face = Scene.Spawn("Face", root.Transform).Transform });

        feedback.Refuse();
        float widest = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            float turn = feedback.face.LocalEulerAngles.Z;
            // Angles read from 0 to 360, so a turn of 5 degrees the other way reads 355; taking
            // the smaller of 355 and 5 gives its true size.
            widest = MathF.Max(widest, MathF.Min(turn, 360 - turn));
        }

        Assert.InRange(widest, 4, 5.01f);
        Assert.Equal(0, feedback.face.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void TwoQuickFlashesLeaveTheBarInItsOwnColour()
    {
        var front = RectNode
            .Create("Front", Scene.Spawn("Root").Transform)
            .SceneObject.Add(new Image { Color = Color.Green });
        var bar = front.SceneObject.Add(
            new ProgressBarBack
            {
                targetFillImage = front,
                fillImage = front,
                flashColor = Color.Red,
            }
        );

        bar.Flash();
        Step(2);
        // The second flash starts while the bar is still red. Were that red remembered as the
        // bar's own colour, the bar would end red instead of green.
        bar.Flash();
        Assert.Equal(Color.Red, front.Color);
        Run(0.5f);

        Assert.Equal(Color.Green, front.Color);
    }

    [Fact]
    public void TheBackFillTrailsTheFrontOfTheChosenPairOnScaledTime()
    {
        var root = Scene.Spawn("Root").Transform;
        Image Fill(string name) => RectNode.Create(name, root).SceneObject.Add(new Image());
        var (plain, front, back) = (Fill("Plain"), Fill("Front"), Fill("Back"));
        var bar = root.SceneObject.Add(
            new ProgressBarBack
            {
                sliced = true,
                slicedTargetFillImage = front,
                slicedFillImage = back,
                targetFillImage = plain,
                fillImage = plain,
            }
        );
        // The back fill starts at 1 and moves 1 per second, so half a second brings it to 0.5. The
        // last 0.25 needs 0.25 seconds, and the 0.3 run below shows that it stops at the front's
        // value. The plain pair must stay at 1.
        front.FillAmount = 0.25f;

        Run(0.5f);
        Assert.Equal(0.5f, back.FillAmount, 0.02f);
        // With the clock's scale at 0, a further second must not move the fill.
        Clock.Scale = 0;
        Run(1);
        Assert.Equal(0.5f, back.FillAmount, 0.02f);
        Clock.Scale = 1;
        Run(0.3f);
        Assert.Equal((0.25f, 1f), (back.FillAmount, plain.FillAmount));

        front.FillAmount = 1;
        Run(0.25f);
        Assert.Equal(0.5f, back.FillAmount, 0.02f);
        bar.UpdateImmediately();
        Assert.Equal(1, back.FillAmount);
    }

    private sealed class ProbedLabel : Label
    {
        /// <summary>
        /// Each glyph owns four vertices in a row, and the foot is the midpoint of its first and
        /// last: glyph 1 uses vertices 4 and 7.
        /// </summary>
        public Vector2 FootOf(int glyph) =>
            (CurrentQuads[4 * glyph].Position + CurrentQuads[4 * glyph + 3].Position).XY / 2;
    }
}
