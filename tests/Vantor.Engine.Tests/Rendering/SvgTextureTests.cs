namespace Vantor.Engine.Tests;

public class SvgTextureTests : EngineTest
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#f80"/></svg>""";

    // What the worker paints is what the main thread would: the same pixels and levels, at the size that a drawing at
    // the natural size asks for, so that the first drawing finds nothing left to paint.
    [Fact]
    public void PaintingAheadLeavesThePicturePreparedAsADrawingAtItsNaturalSizeWould()
    {
        var ahead = new SvgTexture(Square);
        var drawn = new SvgTexture(Square);
        drawn.Demand(DrawList.ScreenScale, DrawList.ScreenScale);
        drawn.Prepare();

        var painting = ahead.PaintAhead();
        PumpUntil(() => painting.IsCompleted);

        Assert.True(ahead.IsPrepared);
        Assert.Equal((drawn.Width, drawn.Height), (ahead.Width, ahead.Height));
        Assert.Equal(drawn.Bytes.ToArray(), ahead.Bytes.ToArray());
        Assert.Equal(drawn.Levels.ToArray(), ahead.Levels.ToArray());
        Assert.NotEmpty(ahead.Levels.ToArray());
    }

    [Fact]
    public void APictureResizedWhileItIsPaintedAheadKeepsNoneOfThoseSmallerPixels()
    {
        var texture = new SvgTexture(Square);
        var painting = texture.PaintAhead();
        int painted = texture.Width;
        texture.Demand(4 * DrawList.ScreenScale, DrawList.ScreenScale);
        PumpUntil(() => painting.IsCompleted);

        Assert.True(texture.Width > painted);
        Assert.False(texture.IsPrepared);
    }
}
