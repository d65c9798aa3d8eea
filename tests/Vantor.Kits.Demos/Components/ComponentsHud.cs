using Vantor.Art;
using Vantor.Core.Components;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos;

public sealed partial class ComponentsDemo
{
    /// <summary>
    /// The counter over the playground: the points for the balls the gate has counted in, read from the level's number.
    /// </summary>
    public SceneObject AddHud(LevelPlayer player)
    {
        // A star, not a ball: the counter holds points, ten for each time the gate counts balls in.
        var goals = Counter(Icons.Star, width: 96);
        var goalsCounter = goals.Whole();
        var score = (NumberComponent.Data)player.RootComponents[Score];
        goalsCounter.Add(new FollowedCount { label = goals, source = () => (int)score.Value });
        var hud = Overlay("Playground", CanvasOrder.Hud, goalsCounter.At(Alignment.TopLeft, 14, -14));
        hud.Transform.SetParent(player.Transform, keepWorldPose: false);
        return hud;
    }
}
