/*
 * Registers the two smith tiles, their shared screen and their simulation settings from tables.
 * Each tile's setup callback goes through SetUp, which loads the chances, sets the timings, builds
 * the scene and binds the tile's events to the scene's controller. The forge adds repair costs and
 * a repair binding on top. From then on the tile leads and the scene only answers its events.
 */
namespace Vantor.Velmora.Content;

/// <summary>The two smiths: one works the player's gear, the other forges new pieces.</summary>
internal sealed class BlacksmithContent : Feature
{
    /// <summary>
    /// The screen holds back its chance cell for this long too, so the tile's start delay and the
    /// screen's reveal stay together.
    /// </summary>
    public const float OpeningSeconds = 0.6f;
    /// <summary>
    /// The smith's swing clip is built around this number: his hammer lands exactly this long after
    /// the clip starts, so changing it moves both the blow and the tile's hit interval.
    /// </summary>
    public const float SwingSeconds = 0.45f;

    public override void Register(GameContent game)
    {
        // Keyed by kind: a duplicate kind in the table, or a missing "blacksmith" or "duplicator"
        // row, throws here, at registration.
        var smiths = Table.Read<Smith>("Smiths.csv").ToDictionary(smith => smith.Kind);
        var (evolver, forger) = (smiths["blacksmith"], smiths["duplicator"]);

        game.Menus.blacksmithMenuReference.menuRes = BlacksmithScreen.Menu;
        game.AddTile<BlacksmithEvolveTileBehaviour>(
            evolver.Kind,
            TileColors.Building,
            TileProps.Model(SmithyModels.AnvilAndHammer),
            tile =>
            {
                (tile.claimTextFormat, tile.enhanceTextFormat) = ("Claim", "Strike");
                SetUp(tile, "EvolveChances.csv", SmithyModels.Smith(beard: Palette.Autumn, shirt: Palette.Cobalt));
            }
        );
        game.AddTile<BlacksmithDuplicateTileBehaviour>(
            forger.Kind,
            TileColors.Trade,
            TileProps.Model(SmithyModels.Furnace),
            tile =>
            {
                // The claim counts the anvil's pieces; an empty anvil's reads "Claim" (the zero section) rather than "Claim 0".
                (tile.claimTextFormat, tile.enhanceTextFormat) = ("{0:Claim #;;Claim}", "Forge #{0}");
                // One cost for each entry of the row, in the table's order.
                tile.RepairCosts = [.. forger.RepairGems.Select(gems => new ContentCost(Payments.Gems, gems))];
                var scene = SetUp(
                    tile,
                    "ForgeChances.csv",
                    SmithyModels.Smith(beard: Palette.Ivory, shirt: Palette.Amethyst)
                );
                // Only the forge's scene gets this binding, which is why SetUp returns the
                // controller. The repair runs on without being awaited.
                tile.OnRepair.Bind(scene, static s => s.Repair().Forget());
            }
        );

        // Runs for each world rather than once, and each gets one-row arrays made anew from the
        // table values read above.
        game.EachWorld.Add(each =>
        {
            each.World.simulationConfiguration.blacksmithEvolveTileSheetConfig = evolver.SimulationRows();
            each.World.simulationConfiguration.blacksmithDuplicateTileSheetConfig = forger.SimulationRows();
        });
    }

    /// <summary>
    /// The chances have to be loaded before the scene is built, because the cards are counted from
    /// the first rarity's chances. The bindings come last, as they need the finished controller.
    /// With the present constants a whole action takes 0.45 + 0.6 = 1.05 s.
    /// </summary>
    private static BlacksmithController SetUp(BlacksmithEvolveTileBehaviour tile, string chancesTable, Rig smith)
    {
        tile.configuration.chancesPerRarity = Table.Read<BlacksmithEvolveTileBehaviour.ChanceForRarity>(chancesTable);
        tile.animationSettings = new()
        {
            startSequenceDelay = OpeningSeconds,
            hitActionInterval = SwingSeconds,
            actionSequenceDuration = SwingSeconds + OpeningSeconds,
            finalSequenceDelay = 0.9f,
            delayBetweenItemGiving = 0.2f,
        };

        var scene = Smithy.Build(tile, smith);
        BindScene(tile, scene);
        return scene;
    }

    /// <summary>
    /// The handlers are static and get their target as an argument, so they capture nothing. The
    /// tile must already stand under a VelmoraTile, whose events are bound at the end.
    /// </summary>
    private static void BindScene(BlacksmithEvolveTileBehaviour tile, BlacksmithController scene)
    {
        tile.OnStopActionStartEvent.Bind(
            tile,
            static t =>
            {
                // This event comes before the tile hands over its timings, and the opening needs them.
                t.blacksmithController!.Init(t.animationSettings);
                t.blacksmithController.Appear();
                t.blacksmithController.MenuStart().Forget();
            }
        );
        tile.OnHit.Bind(scene, static s => s.Hit().Forget());
        tile.OnEnhanced.Bind(scene, static s => s.Enhance());
        tile.OnFailed.Bind(scene, static s => s.Fail());
        tile.OnFailedToRepair.Bind(scene, static s => s.FailToRepair());
        tile.OnDisplay.Bind(scene, static (s, count) => s.DisplayItems(count));
        tile.OnUpgraded.Bind(scene, static s => s.Upgrade());
        tile.OnDowngraded.Bind(scene, static s => s.Downgrade());
        // A downgrade also gets the puff and the boom of a failure, apart from the controller's
        // own answer to it.
        tile.OnDowngraded.Bind(scene, static s => s.failEffects.Play());
        tile.OnClaimed.Bind(scene, static s => s.Claim());

        // The smithy stands on the next squares, so it has to go as soon as the stop is over.
        var square = tile.FindInParents<VelmoraTile>()!;
        square.onStopActionEnd.Bind(scene, static s => s.Disappear());
        square.onDestinationExit.Bind(tile, static t => t.OnDestinationExit());
    }

    /// <summary>
    /// A row of the smiths' table. The fail chance and success weights go to the simulation, the
    /// gems to the tile's repair costs.
    /// </summary>
    private sealed record Smith(string Kind, int[] RepairGems, float FailChance, float[] SuccessWeights)
    {
        public BlacksmithEvolveTileBehaviour.SimulationConfiguration[] SimulationRows() =>
            [new() { failChance = FailChance, evolveCountChances = SuccessWeights }];
    }
}
