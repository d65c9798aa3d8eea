/*
 * Sets the game's basic rules and registers the plain and start tiles in Register, then in
 * Complete adds the mystery tile and builds the lists that depend on the full set of tile kinds.
 * Complete reads game.Tiles as it stands at that moment, so a kind added later would be missing
 * from the glow map, the identifiers and the mystery's outcomes.
 */
namespace Vantor.Velmora.Content;

/// <summary>The board's rules, its dice, and its three basic tile kinds.</summary>
internal sealed class BoardContent : Feature
{
    // First, so that any feature can adjust the rules.
    public override int Order => -20;

    public override void Register(GameContent game)
    {
        SetRules(game.Game);
        // Added without a behaviour, unlike the start tile.
        game.Tiles.Add(new TileKind(TileCatalogue.Plain, TileColors.Plain));
        game.AddTile<StartTileBehaviour>(
            "start",
            TileColors.Start,
            TileProps.Model(StartFlag),
            start =>
            {
                start.passByPrizes = [Perks.Gold(60), Perks.Xp(10)];
                start.stopPrizes = [Perks.Gold(150), Perks.Xp(25)];
                start.plinkoPerk = Perks.PlinkoBalls(1);
                start.stopLabelEffectParameters = new()
                {
                    icon = Icons.Star,
                    text = "Perfect lap!",
                    color = Palette.Sun,
                };
            }
        );
    }

    public override void Complete(GameContent game)
    {
        // Before the lists below, so that they take in the mystery tile too.
        AddMysteryTile(game);
        var glow = new Material
        {
            Name = "Tile glow",
            Lit = false,
            Transparent = true,
            Tint = Palette.Sun,
        };
        // Every kind's material maps to the one shared glow, so a change to that material shows on
        // all flashing tiles.
        game.Game.tilePlacingConfiguration = new TilePlacingConfiguration
        {
            flashMeshMaterialMap =
            [
                .. game.Tiles.Kinds.Select(kind => new TilePlacingConfiguration.MaterialMap
                {
                    material = kind.Material,
                    mappedMaterial = glow,
                }),
            ],
        };
        // Kinds may share identifiers, and each is listed once: kinds with [a, b] and [b] give the
        // identifier for every tile, then a and b.
        game.Game.tileIdentifiers =
        [
            .. game.Tiles.Kinds.SelectMany(kind => kind.Identifiers).Prepend(World.EveryTileIdentifier).Distinct(),
        ];
        game.Game.tileBehaviourIdentifiers =
        [
            .. game.Tiles.Kinds.Where(kind => kind.AddBehaviour != null).Select(kind => kind.BehaviourIdentifier),
        ];

        var mainScreen = game.Menus.mainMenuReference;
        // Made from the menuRes already there, which must be set by now; running this twice would
        // apply the main screen twice.
        mainScreen.menuRes = mainScreen.menuRes!.Select(game.MainScreen.ApplyTo);
    }

    private static void SetRules(GameConfiguration rules)
    {
        // These assignments replace whatever was set before, so a feature that adjusts a rule must
        // run after this one.
        rules.initialStaticDiceRolls = [6, 5];
        rules.doubleDiceRequirement = 24;
        rules.doubleDicePlinkoBallCount = 10;
        rules.bossDefeatedMenuDelay = 0.6f;
        rules.dicePivotTileOffset = 1;
        rules.diceAnimationTemplates = [DiceModels.BuildPair(twist: 14), DiceModels.BuildPair(twist: -22)];
        rules.holoShaderMaterial = new Material { Name = "Hologram", Hologram = true };
    }

    private static void AddMysteryTile(GameContent game)
    {
        // ToList runs the lookup now, before the mystery kind is added, so the mystery cannot find
        // itself through this table. Rows whose tile is not registered are dropped, and the other
        // weights stay as read.
        var outcomes = Table
            .Read<MysteryRow>("MysteryTile.csv")
            .Select(row => (Kind: game.Tiles.Find(row.tile), row.weight))
            .Where(outcome => outcome.Kind != null)
            .ToList();

        // Each outcome's behaviour sits on its own child object under the mystery's. The table
        // should name only kinds that have a behaviour, as the result of AttachBehaviour is taken
        // to be non-null.
        game.AddTile<RandomTileBehaviour>(
            "mystery",
            TileColors.Mystery,
            TileProps.Icon(Icons.Question),
            mystery =>
                mystery.tileConfig = [
                    .. outcomes.Select(outcome => new RandomTileBehaviour.TileBehaviourAndWeight
                    {
                        tileBehaviour = outcome.Kind!.AttachBehaviour(
                            new SceneObject(outcome.Kind.Name, mystery.SceneObject)
                        )!,
                        weight = outcome.weight,
                    }),
                ]
        );
    }

    /// <summary>
    /// At places the part named just before it, while the rod's ends are given outright. The
    /// pennant hangs from 0.93 to 1.53, below the pole's top at 1.6, and the star at 1.22 sits
    /// about halfway up it, thicker than the cloth so that it stands out.
    /// </summary>
    private static Model StartFlag() =>
        new Model()
            .Cylinder(0.26f, 0.12f, Palette.Stone, topRadius: 0.2f)
            .At(0.25f, 0, 0)
            .Rod(new(0.25f, 0, 0), new(0.25f, 1.6f, 0), 0.05f, Palette.Ivory)
            .Ball(0.1f, Palette.Gilt)
            .Glossy()
            .At(0.25f, 1.66f, 0)
            .Plate([new(0, 0), new(-0.85f, 0), new(-0.62f, 0.3f), new(-0.85f, 0.6f), new(0, 0.6f)], 0.05f, Palette.Red)
            .At(0.22f, 0.93f, 0)
            .Plate(Outlines.Star(0.19f, 0.085f), 0.08f, Palette.Gilt)
            .At(-0.1f, 1.22f, 0);

    private sealed record MysteryRow(string tile, float weight);
}
