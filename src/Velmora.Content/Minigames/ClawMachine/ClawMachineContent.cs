/*
 * Sets up the claw machine's screen, board tile and simulated odds from two tables, the rules and
 * the prizes. Register links the menu and passes SetUpTile to AddTile; SetUpTile gives the tile
 * its music, its machine template and a single configuration, whose contents come from Filling.
 * ClawMachineScreen reads the same Rules, so its grab limit and token price come from the same row
 * as the tile's numbers.
 */
namespace Vantor.Velmora.Content;

/// <summary>The claw machine's tile, prizes and screen.</summary>
internal sealed class ClawMachineContent : Feature
{
    /// <summary>
    /// Eight chords go with eight bars of melody, four to a line and eight steps to a bar, so
    /// lengthening one part means lengthening the other. Lazy puts off building the tune until
    /// SetUpTile first needs it.
    /// </summary>
    private static readonly Lazy<Tune> Arcade = new(() =>
        new Tune(
            "C4+E4+G4 F3+A3+C4 C4+E4+G4 G3+B3+D4 A3+C4+E4 F3+A3+C4 G3+B3+D4 C4+E4+G4",
            """
            G5 E5 G5 C6 . G5 E5 . | A5 F5 A5 C6 . A5 F5 . | G5 . E5 G5 C6 . E6 . | D6 - B5 - G5 - . .
            A5 C6 A5 E5 . E5 G5 A5 | C6 . A5 . F5 G5 A5 . | B5 . D6 . G5 A5 B5 . | C6 - G5 - C5 - . .
            """
        )
    );

    /// <summary>
    /// Takes the first row and ignores others, so the table must have at least one.
    /// </summary>
    public static RulesRow Rules => Table.Read<RulesRow>("ClawRules.csv")[0];

    public override void Register(GameContent game)
    {
        game.Menus.clawMachineMenuReference.menuRes = ClawMachineScreen.Menu;
        game.AddTile<ClawMachineTileBehaviour>("claw_machine", Palette.Pink, TileProps.Model(Prop, 0.9f), SetUpTile);
        var simulatedPlayer = new ClawMachineTileBehaviour.SimulationConfiguration
        {
            rewardCountPerGrabChances = Rules.rewardCountPerGrabChances,
        };
        game.EachWorld.Add(each =>
            each.World.simulationConfiguration.clawMachineTileSheetConfig = new[] { simulatedPlayer }
        );
    }

    private static void SetUpTile(ClawMachineTileBehaviour tile)
    {
        var style = new Arrangement(0, 124, Instrument.Marimba, Instrument.Bell, Instrument.Pluck);
        tile.backgroundMusic = Effects.LoopingSound(Tune.Perform("Arcade", style, Arcade.Value));
        tile.backgroundMusic.audioSource.Group = Mixer.Music;
        tile.Holding(tile.backgroundMusic, tile.exitSound = Effects.Sound(Sounds.Close));
        tile.GiveSecondChanceOnEmptyRewardCollectedCount = Rules.emptiesForSecondChance;
        tile.clawMachineTemplate = ClawCabinet.Build();
        tile.configurations =
        [
            new()
            {
                configName = "Standard",
                config = Filling(),
                weight = 1,
                conditions = [],
            },
        ];
    }

    private static ClawMachineTileBehaviour.Configuration Filling()
    {
        // ToArray makes each ball once; without it both queries below would run the Select again
        // and build separate templates for the same prize. A row with count 2 and weight 0 becomes
        // a static reward only, and one with both above zero lands in both lists.
        var prizes = Table
            .Read<PrizeRow>("ClawPrizes.csv")
            .Select(row => (row, ball: ClawCabinet.Ball(row.name, row.icon, row.color)))
            .ToArray();
        // The grab count is the paid grabs plus the one behind the screen's free button, so
        // paidGrabs of 3 would give 4.
        return new()
        {
            grabCount = Rules.paidGrabs + 1,

            // The heap starts asleep, so a spot left free would leave the prizes above it hanging.
            rewardCountRange = new Vector2Int(ClawCabinet.Capacity, ClawCabinet.Capacity),
            emptyRewardData = new()
            {
                template = ClawCabinet.Ball("Empty", Drawings.Load("Sock"), Palette.Grey),
                ratioOfTotal = Rules.emptyShare,
            },
            staticRewards =
            [
                .. from prize in prizes
                where prize.row.count > 0
                select new ClawMachineTileBehaviour.StaticRewardData
                {
                    perk = prize.row.perk,
                    isGacha = prize.row.special,
                    template = prize.ball,
                    staticCount = prize.row.count,
                },
            ],
            weightRewards =
            [
                .. from prize in prizes
                where prize.row.weight > 0
                select new ClawMachineTileBehaviour.WeightRewardData
                {
                    // Upgrades visit every entry, so one that is listed twice needs a perk for each.
                    perk = prize.row.perk.perkDefinition.Of(prize.row.perk.values[0]),
                    isGacha = prize.row.special,
                    template = prize.ball,
                    weight = prize.row.weight,
                },
            ],
        };
    }

    /// <summary>
    /// The parts stack without gaps: the base reaches y 0.45, the back panel and posts go on to
    /// 1.15, and the roof ends at 1.35. Modifiers follow the part they shape, so the lamp at x -0.3
    /// and its Row of 4 in steps of 0.2 end at 0.3, centred on the roof.
    /// </summary>
    private static Model Prop() =>
        new Model()
            .Box(0.9f, 0.45f, 0.7f, Palette.Red, 0.05f)
            .At(0, 0.225f, 0)
            .Box(0.8f, 0.7f, 0.08f, Palette.Teal)
            .At(0, 0.8f, -0.28f)
            .Box(0.08f, 0.7f, 0.08f, Palette.Ivory)
            .At(0.39f, 0.8f, 0.29f)
            .Mirrored()
            .Box(0.96f, 0.2f, 0.6f, Palette.Red, 0.06f)
            .At(0, 1.25f, -0.06f)
            .Ball(0.06f, Palette.Lamp)
            .At(-0.3f, 1.25f, 0.26f)
            .Row(4, new(0.2f, 0, 0))
            .Ball(0.14f, Palette.Gilt)
            .At(-0.2f, 0.57f, 0.14f)
            .Ball(0.14f, Palette.Cobalt)
            .At(0.18f, 0.57f, 0.16f)
            .Ball(0.09f, Palette.Steel)
            .At(0, 1, 0.2f)
            .Rod(new(0.04f, 1, 0.2f), new(0.16f, 0.8f, 0.2f), 0.03f, Palette.Steel)
            .Mirrored()
            .Box(0.3f, 0.2f, 0.04f, Palette.Ink)
            .At(0.2f, 0.2f, 0.35f);

    /// <summary>
    /// Public because the public Rules property returns it; a private record would not compile
    /// there.
    /// </summary>
    public sealed record RulesRow(
        int paidGrabs,
        int tokenCost,
        Vector2 emptyShare,
        int emptiesForSecondChance,
        float[] rewardCountPerGrabChances
    );

    private sealed record PrizeRow(
        string name,
        Perk perk,
        Sprite icon,
        Color color,
        int count,
        float weight,
        bool special
    );
}
