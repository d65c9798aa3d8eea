using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>
/// Every icon of the game: the house's, inherited, and the game's own, which its features add from their folders,
/// each drawn from the SVG file of its name.
/// </summary>
public abstract partial class Icons : Art.Icons
{
    private static Sprite Drawing([CallerMemberName] string name = "") => Drawings.Load(name);
}
