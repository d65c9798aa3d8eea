namespace Vantor.Velmora.Content;

/// <summary>
/// A model that Scenery.csv can name, and the radius of the ground it takes at scale 1. A landmark is a building or a
/// hill that a player looks for, and the main screen's controls give way to it.
/// </summary>
internal sealed record SceneryModel(
    Func<Color, Model> Build,
    float Radius,
    bool HasFront = false,
    bool IsLandmark = false
);

/// <summary>The models that Scenery.csv can name.</summary>
internal static class SceneryModels
{
    private static readonly Dictionary<string, SceneryModel> ByName = new()
    {
        ["house"] = new(Scenery.House, 1.6f, HasFront: true, IsLandmark: true),
        ["fence"] = new(Scenery.Fence, 0.6f, HasFront: true),
        ["pine"] = new(Scenery.Pine, 0.8f),
        ["tree"] = new(Scenery.Oak, 0.9f),
        ["bush"] = new(Scenery.Bush, 0.6f),
        ["rock"] = new(Scenery.Rock, 0.6f),
        ["mushroom"] = new(Scenery.Mushroom, 0.3f),
        ["pond"] = new(Landmarks.Pond, 1.4f),
        ["pyramid"] = new(Landmarks.Pyramid, 1.9f, HasFront: true, IsLandmark: true),
        ["tent"] = new(Landmarks.Tent, 1.3f, HasFront: true, IsLandmark: true),
        ["palm"] = new(Landmarks.Palm, 0.6f),
        ["cactus"] = new(Landmarks.Cactus, 0.5f),
        ["igloo"] = new(Landmarks.Igloo, 1.4f, HasFront: true, IsLandmark: true),
        ["snowman"] = new(Landmarks.Snowman, 0.6f, HasFront: true),
        ["crystal"] = new(Landmarks.Crystal, 0.5f),
        ["snag"] = new(Landmarks.Snag, 0.6f),
        ["volcano"] = new(Landmarks.Volcano, 2.3f, IsLandmark: true),
        ["cake"] = new(Landmarks.Cake, 1.6f, IsLandmark: true),
        ["lollipop"] = new(Landmarks.Lollipop, 0.5f, HasFront: true),
        ["gumdrop"] = new(Landmarks.Gumdrop, 0.4f),
    };

    public static SceneryModel Find(string name) =>
        ByName.GetValueOrDefault(name)
        ?? throw new FormatException($"\"{name}\" is not one of {string.Join(", ", ByName.Keys)}.");
}
