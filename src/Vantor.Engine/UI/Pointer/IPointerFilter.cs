namespace Vantor.Engine;

/// <summary>
/// Lets a graphic take only some of the presses that land in its rectangle; the others fall through to what lies
/// beneath, as if it were not there.
/// </summary>
public interface IPointerFilter
{
    /// <param name="screenPoint">Screen pixels from the bottom left.</param>
    /// <param name="camera">The camera of the graphic's canvas, when it has one.</param>
    bool AcceptsPointerAt(Vector2 screenPoint, Camera? camera);
}
