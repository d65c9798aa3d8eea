namespace Vantor.Velmora;

/// <summary>The designers' settings of the world events.</summary>
public sealed class GameEventConfiguration : GenericContextSingletonConfigurations<GameEventConfiguration>
{
    public TileBuffAnimationConfiguration tileBuffAnimationConfiguration = new();
    public UnlockTileGameEvent.Configuration unlockTileGameEventConfig;
    public PotionRainGameEvent.Configuration potRainConfiguration;
    public KnifeHitRainGameEvent.Configuration knifeHitRainConfiguration;
    public RageGameEvent.Configuration rageGameEventConfig = new();
    public EliteGameEvent.Configuration[] eliteGameEventConfigurations = [];

    /// <summary>The flight of a projectile from an event's icon to the tile it changes. Times are in seconds.</summary>
    public sealed class TileBuffAnimationConfiguration
    {
        public float effectDistanceToCamera = 30;

        /// <summary>The time scale during the flight, as a share of the default one.</summary>
        public float timeScaleTargetValue;
        public float timeFreezeSpeedInDuration = 0.2f;
        public float timeDefreezeSpeedInDuration = 0.2f;
        public float timeDefreezeDelay;
        public float flyAnimationDelay = 0.2f;
        public float projectileFlyDuration = 1;

        /// <summary>How far the path swings out sideways.</summary>
        public float curvedMovementStrength = 2;

        /// <summary>How far along the way to the tile that swing lies.</summary>
        public float curveClosenessToTargetPos = 0.1f;
    }
}
