namespace Vantor.Velmora.Harness;

/// <summary>
/// Marks a static method that takes a <see cref="GameDriver"/> and leads it to something worth seeing. Unless it takes
/// pictures of its own, the screen is saved as "NAME.png" when it returns.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TourStopAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Photographs the stop in a window turned on its side, for a game that is played wide.</summary>
    public bool Landscape { get; init; }
}
