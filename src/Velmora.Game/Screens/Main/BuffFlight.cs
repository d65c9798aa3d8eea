namespace Vantor.Velmora;

/// <summary>The short cinematic in which time all but stops and a projectile curves from the HUD to a tile.</summary>
internal sealed class BuffFlight(
    GameEventConfiguration.TileBuffAnimationConfiguration settings,
    Pool<ParticleEmitter> projectiles
)
{
    /// <summary>Ends when the projectile lands, or before its launch if its icon has gone by then.</summary>
    public async Task Play(Func<Transform?> findIcon, Vector3 tilePos)
    {
        var normalScale = TimeScaleManager.DefaultTimeScale;
        var freeze = Tween.Value(
            normalScale,
            normalScale * settings.timeScaleTargetValue,
            settings.timeFreezeSpeedInDuration,
            SetTimeScale
        );
        await Wait.RealSeconds(settings.flyAnimationDelay);

        if (findIcon() is not { } icon)
        {
            freeze.Kill();
            Clock.Scale = normalScale;
            return;
        }

        await Fly(icon.Position, tilePos);
        freeze.Kill();

        // On real time: the game clock may stand at zero by now, and would never get going again.
        _ = Tween
            .Value(() => Clock.Scale, normalScale, settings.timeDefreezeSpeedInDuration, SetTimeScale)
            .After(settings.timeDefreezeDelay)
            .InRealTime();
    }

    private static void SetTimeScale(float scale) => Clock.Scale = scale;

    private async Task Fly(Vector3 iconPos, Vector3 tilePos)
    {
        var camera = Camera.Main!.Transform;
        var start = camera.Position + (iconPos - camera.Position).Normalized * settings.effectDistanceToCamera;
        var side = Vector3.Dot(tilePos - start, camera.Right) > 0 ? camera.Right : -camera.Right;
        var bend =
            Vector3.MoveTowards(start, tilePos, settings.curveClosenessToTargetPos)
            + side * settings.curvedMovementStrength;

        projectiles.Init();
        var projectile = projectiles.New(null);
        projectile.Transform.Position = start;
        await projectile
            .Transform.TweenPath([bend, tilePos], settings.projectileFlyDuration)
            .Eased(Ease.InOutSine)
            .InRealTime();
        projectiles.Recycle(projectile);
    }
}
