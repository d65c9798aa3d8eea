namespace Vantor.Velmora.Content;

/// <summary>A row of TownStyles.csv: the materials that one land builds with, and what grows there.</summary>
/// <param name="roofs">A colour for each building, in the order of Buildings.csv.</param>
internal sealed record TownStyle(
    string land,
    string landscape,
    RoofShape roof,
    Color wall,
    Color trim,
    Color stone,
    Color[] roofs,
    SceneryModel tall,
    Color tall_color,
    SceneryModel low,
    Color low_color,
    SceneryModel centre,
    Color centre_color
);
