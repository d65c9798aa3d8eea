namespace Vantor.Velmora.Content;

/// <summary>Turns the hero's figure to the player between rolls, and back to its path when play goes on.</summary>
public sealed class IdleTurn : Component
{
    private const float TurnShare = 0.16f;

    public PlayerVelmoraCharacter hero = null!;

    private GameComponent.Data? _board;

    protected override void OnBegin() => _board = hero.Context == null ? null : GameComponent.Find(hero.Context);

    protected override void Tick()
    {
        bool resting = _board is { IsBusy: false } && !hero.InCombat;

        // A little of the path's direction is kept, so that it still shows which way the next roll goes.
        var wanted = resting
            ? Quaternion.Slerp(BoardCamera.FacingPlayer, hero.Transform.Rotation, 0.2f)
            : hero.Transform.Rotation;
        Transform.Rotation = Quaternion.Slerp(
            Transform.Rotation,
            wanted,
            MathExtensions.CalculateLerpAmount(TurnShare, Clock.Delta)
        );
    }
}
