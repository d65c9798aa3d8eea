using Vantor.Art;
using Vantor.IdleGame;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.VuvorIdovudEveze.DropSystem;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.War;
using Character = Vantor.War.Character;

namespace Vantor.Kits.Demos.Drops;

/// <summary>
/// The meadow of the mobs' demo with loot: each slime that falls scatters its coins on the grass, three heaps of
/// gems fly straight to the knight who felled it, and the coins he walks over follow; the rest fade after a while.
/// While the slime hunt runs, each slime also carries a jelly, which the knight hands in at the mission's post.
/// </summary>
public sealed partial class DropsDemo
{
    public const int Gems = 1;
    public const int GemsPerSlime = 10;
    public const int Heaps = 3;
    public const float SpreadRadius = 2.6f;
    public const float CollectRadius = 1.2f;

    /// <summary>
    /// Where a window first looks from: near over the slimes' ring and the post, from the back fence to a little
    /// before the ring, well to the post's side, so that the mission's button, which floats beside the post, stays
    /// on the screen.
    /// </summary>
    public static readonly Vector3 ViewFrom = new(-1.1f, 11.2f, -9.3f);

    public static readonly Vector3 ViewAt = new(-1.1f, 0, 1.6f);

    /// <summary>
    /// Lower than <see cref="ViewFrom"/>, at the watched meadow's slant, where the knight shows his face under his
    /// helmet's brim rather than its dome as he runs and strikes; looking at <see cref="ViewAt"/>.
    /// </summary>
    public static readonly Vector3 WatchFrom = ViewAt + (MobsDemo.WatchSpot - MobsDemo.CameraTarget);

    public const float ViewFieldOfView = 40;

    /// <summary>In front of the slimes' ring on the post's side, whence the hunt's walk to the post is short.</summary>
    public static readonly Vector3 HeroStart = new(-2.8f, 0, -4.6f);

    private DropsDemo(MobsDemo meadow) => Meadow = meadow;

    public MobsDemo Meadow { get; }

    public BaseLevel Level => Meadow.Level;

    /// <summary>The meadow with its drops, its slimes refilled every <paramref name="refillSeconds"/>.</summary>
    public static DropsDemo Create(float refillSeconds = MobsDemo.RefillSeconds)
    {
        var meadow = MobsDemo.Create(refillSeconds: refillSeconds);
        meadow.Loot.items.AddElement(new ItemSet.Item { name = "Gem", sprite = Icons.Gem });
        meadow.Loot.items.AddElement(new ItemSet.Item { name = "Jelly", sprite = Icons.Potion });
        meadow.Level.Add(
            new DropSystemComponent(),
            new DropSystemComponent.Data
            {
                partitionCount = Heaps,
                spreadRadius = SpreadRadius,
                iconSize = 0.8f,
                // Half the icon and a little: a coin stands on the grass rather than in it.
                yOffset = 0.5f,
                dropColliderRadius = 0.3f,
                mobSystemMode = DropSystemComponent.MobSystemMode.AutoCollectExtrasOnly,
                dropVisualTemplate = new SceneObject("Loot").Add(new SpriteRenderer { FaceCamera = true }),
            }
        );
        meadow.Level.Add(new CatchMobMissionComponent(), Hunt(meadow, meadow.Spawner));
        return new DropsDemo(meadow);
    }

    /// <summary>
    /// Puts the knight in the meadow with a purse that the drops pay into, and gives every slime its gems.
    /// </summary>
    public (Character Knight, WalletComponent Purse) AddHero(LevelPlayer player)
    {
        var (knight, purse) = MobsDemo.AddHero(player, Meadow.Loot, HeroStart);
        var pocket = knight.SceneObject.Add(new LootPocket { purse = purse });
        // The drops fly to his chest rather than to his feet, where a gem skimming the ground sinks half into it.
        var chest = new SceneObject("Chest", knight.SceneObject);
        chest.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        DropSystemComponent.Get(player)!.SetCollector(pocket, CollectRadius, chest.Transform);
        MobsDemo.SpawnerOf(player, Meadow).SetExtraItemCount(new ItemSet.ItemPath(Meadow.Loot, Gems), GemsPerSlime);
        MobsDemo.AddCounters(
            (Icons.Gold, () => purse.GetAmount(MobsDemo.Coins)),
            (Icons.Gem, () => purse.GetAmount(Gems))
        );
        return (knight, purse);
    }

    /// <summary>Fells a slime at once, as if by the knight's sword.</summary>
    public static void Slay(MobCharacter slime, Character knight) =>
        slime.Character.TakeDamage(new DamageData(knight, slime.Character.MaxHealth * 10, forced: true));

    /// <summary>The knight's side of the drops: his purse, for what he picks up.</summary>
    public sealed class LootPocket : Component, IWalletOwner
    {
        public WalletComponent purse = null!;

        public bool TryGet(ItemSet set, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out WalletComponent? wallet)
        {
            wallet = purse.itemSet.Name == set.Name ? purse : null;
            return wallet is not null;
        }
    }
}
