namespace Vantor.Velmora.Content;

/// <summary>A model that Scenery.csv can name, and the radius of the ground it takes at scale 1.</summary>
internal sealed record SceneryModel(Func<Color, Model> Build, float Radius, bool HasFront = false);

/// <summary>The models that Scenery.csv can name.</summary>
internal static class SceneryModels
{
    private static readonly Dictionary<string, SceneryModel> ByName = new()
    {
        ["house"] = new(Scenery.House, 1.6f, HasFront: true),
        ["fence"] = new(Scenery.Fence, 0.6f, HasFront: true),
        ["pine"] = new(Scenery.Pine, 0.8f),
        ["tree"] = new(Scenery.Oak, 0.9f),
        ["bush"] = new(Scenery.Bush, 0.6f),
        ["rock"] = new(Scenery.Rock, 0.6f),
        ["mushroom"] = new(Scenery.Mushroom, 0.3f),
    };

    public static SceneryModel Find(string name) =>
        ByName.GetValueOrDefault(name)
        ?? throw new FormatException($"\"{name}\" is not one of {string.Join(", ", ByName.Keys)}.");
}
