namespace Vantor.Velmora.Content;

/// <summary>Every world's hiding spots and rewards, and the hunt's button.</summary>
internal sealed class HiddenObjectsContent : Feature
{
    // Between the squares and the trees, where nothing large is planted.
    private const float SpotDepth = 1.55f;
    private const float LeastSpotGap = 2.4f;

    public override void Register(GameContent game)
    {
        var hunts = Table.Read<Row>("Hunts.csv");
        game.EachWorldView.Add(each =>
            AddHunt(each.View, each.Plan, hunts.Last(hunt => hunt.world <= each.Plan.Index + 1))
        );
        // The button stands under the left column's: low on the left it would meet the offer buttons.
        game.MainScreen.Add(menu =>
            menu.Add(MainScreenSlot.Left, menu.Add(MainScreenSlot.Board, HuntScreens.Entry(menu)).states)
        );
    }

    private static void AddHunt(WorldView view, WorldPlan plan, Row hunt)
    {
        var spots = new SceneObject("Hiding spots", view.SceneObject);
        foreach (var place in FindSpots(plan.Shape))
            new SceneObject("Spot", spots).Transform.LocalPosition = new Vector3(place.X, Island.GroundLevel, place.Y);
        view.HiddenObjectContainer = spots.Add(
            new HiddenObjectContainer
            {
                count = hunt.count,
                rewards = hunt.rewards,
                hiddenObjectTemplates = Trinkets.Build(),
            }
        );
    }

    private static List<Vector2> FindSpots(BoardShape shape)
    {
        Vector2[] sides = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];
        List<Vector2> spots = [];
        foreach (var spot in shape.Squares.SelectMany(square => sides.Select(side => square + side * SpotDepth)))
        {
            if (
                shape.Depth(spot) > SpotDepth - 0.1f
                && spots.TrueForAll(other => Vector2.Distance(other, spot) >= LeastSpotGap)
            )
                spots.Add(spot);
        }
        return spots;
    }

    private sealed record Row(int world, int count, Perk[] rewards);
}
