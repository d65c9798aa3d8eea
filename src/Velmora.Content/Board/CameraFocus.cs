namespace Vantor.Velmora.Content;

/// <summary>
/// Stays part of the way from the island's centre to a target, which keeps both the hero and the land in view; with a
/// framing, no nearer nor further aside than lets its shot see the whole board.
/// </summary>
public sealed class CameraFocus : Component
{
    private static readonly Vector3 Across = BoardCamera.Rotation * Vector3.Right;

    public Transform target = null!;

    /// <summary>Across the screen (x) and up it (y): 0 stays on the centre, 1 on the target.</summary>
    public Vector2 lean;

    /// <summary>Where the shot stands from this focus, which the framing measures the shot's place by.</summary>
    public Vector3 shotOffset;

    public BoardFraming? framing;
    public Camera? lens;

    /// <summary>The shot that follows this focus, which a new board's framing cuts to.</summary>
    public VirtualCamera? shot;

    private int _boards;

    protected override void Tick()
    {
        var sideways = Across * Vector3.Dot(target.Position, Across);
        var focus = sideways * lean.X + (target.Position - sideways) * lean.Y;
        if (framing.IsAlive() && lens.IsAlive())
        {
            focus = framing.Frame(focus + shotOffset, lens.Aspect) - shotOffset;
            // Eased to, a board that had just come up was seen cut for its first second.
            if (framing.Boards != _boards && shot.IsAlive())
            {
                _boards = framing.Boards;
                shot.Snap();
            }
        }
        Transform.Position = focus;
    }
}
