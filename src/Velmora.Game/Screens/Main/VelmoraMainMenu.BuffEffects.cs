/*
 * Plays a slowed-time projectile flight from an event's icon to a tile, then runs the caller's
 * callback. Both public methods share one path, differ only in their projectile pool, and return
 * without waiting for the flight.
 */
namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    public GameEventCollection gameEventCollection = null!;
    public Pool<ParticleEmitter> tileBuffEffect = new();
    public Pool<ParticleEmitter> buildingGameEventBuffEffect = new();

    /// <summary>Slows the game while a projectile flies from a world event's icon to a tile.</summary>
    public void PlayTileBuffEffect(Vector3 tilePos, string gameEventIdentifier, Action? onComplete = null) =>
        PlayBuffEffect(tileBuffEffect, tilePos, gameEventIdentifier, onComplete).Forget();

    /// <inheritdoc cref="PlayTileBuffEffect"/>
    public void PlayBuildingGameEventBuffEffect(
        Vector3 tilePos,
        string gameEventIdentifier,
        Action? onComplete = null
    ) => PlayBuffEffect(buildingGameEventBuffEffect, tilePos, gameEventIdentifier, onComplete).Forget();

    private async Task PlayBuffEffect(
        Pool<ParticleEmitter> projectiles,
        Vector3 tilePos,
        string gameEventIdentifier,
        Action? onComplete
    )
    {
        // A simulated game skips the flight, so the callback runs before the public method
        // returns.
        if (!_gameComp.Simulating)
        {
            var settings = GameEventConfiguration.GetConfigurationFromContext(Context).tileBuffAnimationConfiguration;
            // The icon is looked up only after the flight's opening delay; if it is gone by then,
            // nothing launches but the callback still runs.
            await new BuffFlight(settings, projectiles).Play(
                () => gameEventCollection.Find(gameEventIdentifier)?.Transform,
                tilePos
            );
        }
        // After a landing this runs while time is still slowed, since Play does not await the
        // return to normal speed.
        onComplete?.Invoke();
    }
}
