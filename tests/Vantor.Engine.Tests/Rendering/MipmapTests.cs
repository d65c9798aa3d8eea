namespace Vantor.Engine.Tests;

public class MipmapTests
{
    // Each pixel of the next level is the last one read bilinearly at its centre: an even size averages two by two and
    // rounds half up, an odd one weighs its neighbours by distance, and a side of one pixel stays one pixel.
    [Theory]
    [InlineData(4, 2, 1, new byte[] { 0, 1, 10, 20, 1, 1, 30, 41 }, new byte[] { 1, 25 })]
    [InlineData(2, 2, 2, new byte[] { 0, 100, 2, 100, 2, 100, 2, 101 }, new byte[] { 2, 100 })]
    [InlineData(5, 1, 1, new byte[] { 0, 40, 80, 120, 200 }, new byte[] { 30, 140 })]
    [InlineData(3, 1, 1, new byte[] { 10, 20, 250 }, new byte[] { 20 })]
    [InlineData(1, 3, 1, new byte[] { 10, 20, 250 }, new byte[] { 20 })]
    [InlineData(3, 3, 1, new byte[] { 0, 0, 0, 0, 77, 0, 0, 0, 0 }, new byte[] { 77 })]
    public void TheNextLevelReadsTheLastAtItsPixelCentres(
        int width,
        int height,
        int channels,
        byte[] source,
        byte[] next
    )
    {
        var (nextWidth, nextHeight) = Mipmap.Next(width, height);
        var target = new byte[nextWidth * nextHeight * channels];

        Mipmap.Halve(source, width, height, channels, target);

        Assert.Equal(next, target);
    }
}
