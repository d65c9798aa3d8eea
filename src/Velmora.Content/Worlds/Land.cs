namespace Vantor.Velmora.Content;

/// <summary>A row of Lands.csv: the colours of an island and its sea.</summary>
public sealed record Land(
    string name,
    Color turf,
    Color soil,
    Color shore,
    Color sea_far,
    Color sea_near,
    Color tufts,
    Color[] flowers
);
