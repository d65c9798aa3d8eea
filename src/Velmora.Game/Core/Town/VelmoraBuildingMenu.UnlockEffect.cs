namespace Vantor.Velmora;

public sealed partial class VelmoraBuildingMenu
{
    public GameEventCollection gameEventCollection = null!;
    public UnlockTileUpgradeEffectConfig unlockTileUpgradeEffectConfig = new();

    private Pool<ParticleEmitter> UnlockEffects => field ??= new(unlockTileUpgradeEffectConfig.effectRes);

    /// <summary>Flies a spark from the building to the icon of the event that will open its tile.</summary>
    public void PlayUnlockUpgradeEffect(string unlockTileGameEventIdentifier, BuildingUpgradeView view)
    {
        var icon = gameEventCollection.Find(unlockTileGameEventIdentifier) ?? AddUnseenEventIcon();
        PlayFlyingEffect(
            view,
            icon.Transform.Position,
            UnlockEffects,
            unlockTileUpgradeEffectConfig,
            effect =>
            {
                UnlockEffects.Recycle(effect);
                gameEventCollection.AutoUpdate = true;
                gameEventCollection.UpdateView();
            }
        );
    }

    public void PlayFlyingEffect(
        BuildingUpgradeView view,
        Vector3 target,
        Pool<ParticleEmitter> pool,
        UnlockTileUpgradeEffectConfig config,
        Action<ParticleEmitter> onEffectComplete
    )
    {
        // The canvas follows a tilted camera, so left and right are the canvas's and not the world's.
        var start = Transform.InverseTransformPoint(view.animator.Transform.Position) + config.effectSpawnOffset;
        var end = Transform.InverseTransformPoint(target);
        var side = end.X > start.X ? Vector3.Left : Vector3.Right;
        var bend = Vector3.Lerp(start, end, MathX.Clamp01(config.curvePoint)) + config.curveStrength * side;

        var effect = pool.New(Transform);
        effect.Transform.LocalPosition = start;
        effect
            .Transform.TweenPath([Transform.TransformPoint(bend), target], config.duration)
            .Eased(Ease.InOutSine)
            .OnComplete(() => onEffectComplete(effect));
    }

    private GameEventView AddUnseenEventIcon()
    {
        var icon = gameEventCollection.gameEventViewCollection.AddElement();
        icon.canvasGroup.Alpha = 0;
        Layout.Flush();
        return icon;
    }

    /// <summary>The spark and the curve that it flies along, in interface units.</summary>
    public sealed class UnlockTileUpgradeEffectConfig
    {
        public ParticleEmitter effectRes = null!;
        public float duration = 1;

        /// <summary>How far along the way the curve bends most, from 0 to 1.</summary>
        public float curvePoint = 0.5f;
        public float curveStrength;
        public Vector3 effectSpawnOffset;
    }
}
