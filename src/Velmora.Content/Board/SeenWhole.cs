namespace Vantor.Velmora.Content;

/// <summary>
/// Marks a figure that stands on a square as a prop, such as a spirit: the board's camera keeps it whole in view, as it
/// does the enemies, where it lets the squares' slabs and props run past the window's side.
/// </summary>
public sealed class SeenWhole : Component;
