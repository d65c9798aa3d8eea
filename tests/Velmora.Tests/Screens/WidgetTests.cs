namespace Vantor.Velmora.Tests;

public sealed class WidgetTests : EngineTest
{
    [Theory]
    [InlineData(0.5f, "0")]
    [InlineData(999.4f, "999")]
    [InlineData(999.5f, "1000")]
    [InlineData(1000, "1.0K")]
    [InlineData(1299, "1.2K")]
    [InlineData(12345678, "12345.6K")]
    public void NumbersAreWrittenCompactly(float number, string text) =>
        Assert.Equal(text, Utility.FormatValueCompactStyle(number));

    [Fact]
    public void ArcTextSpreadsItsLettersFromTheEndAngleToTheStart()
    {
        var label = RectNode
            .Create("Text", Scene.Spawn("Root").Transform)
            .Pin(Alignment.Center, new Vector2(200, 40))
            .SceneObject.Add(new ProbedLabel { Text = "ABC" });
        label.SceneObject.Add(new TextArc { behavior = TextArc.ArcBehavior.StartEnd });

        Run(0.2f);

        foreach (var (glyph, place) in new Vector2[] { new(-100, 0), new(0, 100), new(100, 0) }.Index())
            Assert.Equal(0, Vector2.Distance(place, label.FootOf(glyph)), 0.01f);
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
        bar.Flash();
        Assert.Equal(Color.Red, front.Color);
        Run(0.5f);

        Assert.Equal(Color.Green, front.Color);
    }

    private sealed class ProbedLabel : Label
    {
        public Vector2 FootOf(int glyph) =>
            (CurrentQuads[4 * glyph].Position + CurrentQuads[4 * glyph + 3].Position).XY / 2;
    }
}
