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
}
