namespace Vantor.Velmora;

public sealed partial class ChestItemConfiguration
{
    /// <summary>One drop: a piece of equipment or a perk.</summary>
    public sealed class ChestReward
    {
        /// <summary>The analytics source of what chests pay and of what is spent on them.</summary>
        public const string Source = "chest";

        public Item<RarityReference> item;

        /// <summary>The perk list's own object, not a copy.</summary>
        public Perk? perk;
        public RewardType type;
        public Sprite? perkBackgroundSprite;

        /// <summary>Gives the drop, and flies it from a place on the board to its counter or the bag.</summary>
        public void Apply(LevelPlayer levelPlayer, Vector3 position, InventoryModel? inventory = null)
        {
            if (type == RewardType.Perk)
            {
                perk?.PlayParticleEffect(levelPlayer, position);
                perk?.PlayLabelEffect(levelPlayer);
            }

            ApplySilent(levelPlayer, inventory);
            if (type == RewardType.Item && InventoryItemEffectPlayer.TryGet(levelPlayer.GameContext!, out var effects))
                effects.Play(position, item);
        }

        public void ApplySilent(LevelPlayer levelPlayer, InventoryModel? inventory = null)
        {
            if (type == RewardType.Perk)
                perk?.ApplyPerk(levelPlayer, sourceLevel: true, Source, "");
            else
                (inventory ?? InventoryModel.Get(levelPlayer.GameContext!)).TryAdd(item);
        }
    }
}
