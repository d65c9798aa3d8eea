namespace Vantor.Velmora.Content;

/// <summary>
/// Acts a fighter's figure for the player's benefit, without touching where the rules have it: it shows its face,
/// hops to its place in a fight and flashes when hit.
/// </summary>
public sealed class Stance : Component
{
    private const float TurnShare = 0.16f;
    private const float HopSeconds = 0.3f;
    private const float HopHeight = 0.6f;
    private const float FlashSeconds = 0.2f;

    // Added to the figure's colours: more, and a light hero, whose helmet is near white, flashed white all over.
    private const float FlashLight = 0.25f;

    /// <summary>How far a fighter turns from its opponent to the viewer, as an actor does.</summary>
    private const float FightTurn = 0.32f;

    public VelmoraCharacter fighter = null!;

    private GameComponent.Data? _board;
    private Vector3? _lastPlace;
    private Tween? _hop;

    /// <summary>The rules put a fighter in place at once; the figure follows with a hop.</summary>
    public void HopIntoPlace()
    {
        if (_lastPlace is not { } from || _board is { Simulating: true })
            return;
        _hop?.Kill();
        var away = from - fighter.Transform.Position;
        _hop = Tween
            .Value(
                1,
                0,
                HopSeconds,
                left =>
                    Transform.Position =
                        fighter.Transform.Position + away * left + Vector3.Up * (4 * HopHeight * left * (1 - left))
            )
            .Eased(Ease.Linear)
            .OwnedBy(this);
    }

    public void Flash()
    {
        if (_board is { Simulating: true })
            return;
        MeshRenderer[] parts = [.. this.FindAllInChildren<MeshRenderer>()];
        Tween
            .Value(
                FlashLight,
                0,
                FlashSeconds,
                light =>
                {
                    foreach (var part in parts)
                        part.Flash = new Color(light, light, light);
                }
            )
            .OwnedBy(this);
    }

    protected override void OnBegin()
    {
        _board = fighter.Context == null ? null : GameComponent.Find(fighter.Context);
        if (_board != null)
            Transform.Rotation = WantedRotation();
    }

    protected override void Tick()
    {
        // A figure in a menu is left as the menu has turned it.
        if (_board != null && fighter.Alive)
            Transform.Rotation = Quaternion.Slerp(
                Transform.Rotation,
                WantedRotation(),
                MathExtensions.CalculateLerpAmount(TurnShare, Clock.Delta)
            );
    }

    protected override void LateTick() => _lastPlace = Transform.Position;

    protected override void OnDeactivate() => _lastPlace = null;

    private Quaternion WantedRotation()
    {
        var heading = fighter.Transform.Rotation;
        if (fighter.InCombat)
            return Quaternion.Slerp(
                heading,
                Quaternion.LookRotation(-Camera.Main!.Transform.Forward.WithY(0)),
                FightTurn
            );
        // On his way he looks where he goes; stopped, though the board is still busy with what he stopped on, he turns
        // back to the player, as he stood with his back to a close shot while its prize was paid.
        if (_board!.NextStand is not null && fighter is PlayerVelmoraCharacter)
            return heading;

        // A little of the path's direction is kept, so that it still shows which way the next roll goes. The view is
        // that of the live camera, whose close shots look at the path from its side.
        var facing = Camera.Main is { } camera
            ? Quaternion.LookRotation(-camera.Transform.Forward.WithY(0))
            : BoardCamera.FacingPlayer;
        return Quaternion.Slerp(facing, heading, 0.2f);
    }
}
