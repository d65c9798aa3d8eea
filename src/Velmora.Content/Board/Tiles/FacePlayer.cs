namespace Vantor.Velmora.Content;

/// <summary>Turns its object's front to the player, whichever way the board runs under it.</summary>
public sealed class FacePlayer : Component
{
    // Seen a little from the side, a model shows that it has depth.
    private static readonly Quaternion ThreeQuarters = BoardCamera.FacingPlayer * Quaternion.Euler(0, 20, 0);

    protected override void OnBegin() => Transform.Rotation = ThreeQuarters;
}
