using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class WorldTextTests : EngineTest
{
    public WorldTextTests() => Scene.Spawn("Camera").Add(new Camera { Background = Color.Clear });

    [Fact]
    public void AFarTextWithALeastScreenSizeGrowsWithItsDistanceWhileANearOneKeepsItsOwnSize()
    {
        // Its own size on screen falls with the distance; the least size holds it where it would fall below.
        float own = Height(depth: 5, least: 0);
        Assert.Equal(own, Height(depth: 80, least: 0), 1e-3f);
        Assert.Equal(own, Height(depth: 5, least: 12), 1e-3f);
        float far = Height(depth: 80, least: 12);
        Assert.True(far > 2 * own, $"{far} against {own}");
        Assert.Equal(2 * far, Height(depth: 160, least: 12), 1e-2f);
    }

    // The world height that the glyphs of one line cover.
    private float Height(float depth, float least)
    {
        var holder = Scene.Spawn("Sign");
        holder.Transform.Position = new Vector3(0, 0, depth);
        holder.Add(
            new WorldText
            {
                Text = "0/3 Ticket",
                FontSize = 0.5f,
                MinScreenSize = least,
                FaceCamera = true,
            }
        );
        var list = new DrawList();
        Stage.Current.RecordWorld(list);
        holder.Destroy();
        Step();
        var heights = list.Vertices.ToArray().Select(vertex => vertex.Position.Y).ToList();
        Assert.NotEmpty(heights);
        return heights.Max() - heights.Min();
    }
}
