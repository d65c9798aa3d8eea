using Vantor.IdleGame;

namespace Vantor.VuvorIdovudEveze.DropSystem;

/// <summary>
/// Loot of a 3D level: drops fly out to the ground, wait for a collector, and fly into it, crediting its wallet;
/// unclaimed ones vanish after a while.
/// </summary>
public sealed partial class DropSystemComponent : ComponentDefinition<DropSystemComponent.Data>
{
    /// <summary>The level player's extra under which the running drop system registers itself.</summary>
    public const string c_key = "dropSystem";

    /// <summary>What happens to the loot of dying mobs.</summary>
    public enum MobSystemMode
    {
        None,
        DropToGround,
        AutoCollect,
        AutoCollectExtrasOnly,
    }

    /// <summary>How a drop flies into its collector.</summary>
    public enum CollectMovementMode
    {
        World,
        CollectorLocal,
        CollectorLocalNonScaled,
    }

    /// <summary>The level's drop system; none when the level has none.</summary>
    public static Data? Get(LevelPlayer player) => player.TryGetExtra<Data>(c_key, out var data) ? data : null;

    /// <summary>What a collection hands its listeners.</summary>
    public struct CollectParams
    {
        public IWalletOwner collector;

        /// <summary>The node the collector follows.</summary>
        public Transform? collectorTransform;
        public ItemSet.ItemPath dropItem;
        public int dropCount;
    }
}
