/*
 * Adds four tiles that pay out one of several weighted sets of perks. Register reads BuffTiles.csv
 * once and groups its rows by tile name; the set-up step of each tile then turns its rows into
 * perk sets through BuildSet. Each set carries its own sound and particle burst, which are
 * attached to the tile it was built for.
 */
namespace Vantor.Velmora.Content;

/// <summary>The tiles that simply pay: gold, gems, a rest, and the illustrated adventures.</summary>
internal sealed class BuffTilesContent : Feature
{
    public override void Register(GameContent game)
    {
        // The stories are passed in so that an encounter cell can name one. A lookup gives an
        // empty sequence for an unknown name, so a tile without rows gets no perk sets rather than
        // an exception.
        var sets = Table
            .Read<SetRow>("BuffTiles.csv", Cell.Named(EncounterStories.ReadAll()))
            .ToLookup(row => row.tile);
        Add("gold", TileColors.Coins, TileProps.Icon(Icons.Gold, 0.9f));
        Add("gem", TileColors.Magic, TileProps.Icon(Icons.Gem));
        Add("rest", TileColors.Healing, TileProps.Model(Campfire));
        Add("adventure", TileColors.Trade, TileProps.Icon(Icons.Map));

        void Add(string name, Color color, Func<SceneObject> prop) =>
            game.AddTile<BuffTileBehaviour>(
                name,
                color,
                prop,
                tile =>
                {
                    tile.playLabelEffect = tile.playParticleEffect = true;
                    tile.randomPerkPicker.perkSetups = [.. sets[name].Select(row => BuildSet(row, tile.SceneObject))];
                }
            );
    }

    private static BuffTileBehaviour.PerkListWithWeight BuildSet(SetRow row, SceneObject tile)
    {
        // Without an encounter the mood is null: the row has no jingle, but its burst is still a
        // sparkle, as only a negative mood changes that to a puff.
        var mood = row.encounter?.effectType;
        var jingle = mood switch
        {
            TileBuffEffectType.Positive => Effects.Group(Effects.Sound(Sounds.Magic, 0.7f)),
            TileBuffEffectType.Negative => Effects.Group(Effects.Sound(Sounds.Curse)),
            TileBuffEffectType.Jackpot => Effects.Group(Effects.Sound(Sounds.Fanfare)),
            _ => null,
        };
        var burst = Effects.Group(
            (mood == TileBuffEffectType.Negative ? Effects.Puff(Palette.Violet) : Effects.Sparkle()).InWorld()
        );
        burst.Transform.LocalPosition = Vector3.Up;
        tile.Holding(jingle, burst);
        // A min_health of 0 adds no condition; 0.5 adds one that checks for a health ratio above a
        // half. The factors in varies all weigh 1, so 1, 2 and 3 are equally likely multipliers,
        // and an empty cell leaves the list empty.
        return new()
        {
            perks = row.perks,
            weight = row.weight,
            buffData = row.encounter,
            animation = row.reaction,
            preEffectGroup = jingle,
            effectGroup = burst,
            conditions =
                row.min_health > 0
                    ? [new PlayerHealthRatioCondition { ratio = row.min_health, checkIfHigherInsteadLower = true }]
                    : [],
            valueDifferentiator = new()
            {
                configurations =
                [
                    .. (row.varies ?? []).Select(factor => new ValueDifferentiateConfiguration
                    {
                        multiplier = factor,
                        weight = 1,
                    }),
                ],
            },
        };
    }

    /// <summary>
    /// Modifiers follow the shape they belong to, so their order matters: Around(8) goes with the
    /// stone and Around(3) with the log. Each of the three flame shapes needs its own Glowing,
    /// while stones and logs have none.
    /// </summary>
    private static Model Campfire() =>
        new Model()
            .Ball(0.13f, Palette.Stone, sides: 5)
            .At(0.44f, 0.07f, 0)
            .Around(8)
            .Rod(new(-0.3f, 0.1f, 0.1f), new(0.3f, 0.16f, -0.1f), 0.08f, Palette.Bark)
            .Around(3)
            .Lathe(Palette.Autumn, 7, new(0, 0.15f), new(0.3f, 0.36f), new(0.2f, 0.66f), new(0, 1.1f))
            .Glowing()
            .Cone(0.14f, 0.5f, Palette.Red, sides: 5)
            .Glowing()
            .Turn(0, 0, -18)
            .At(0.2f, 0.25f, -0.05f)
            .Mirrored()
            .Lathe(Palette.Lamp, 7, new(0, 0.2f), new(0.17f, 0.38f), new(0, 0.78f))
            .Glowing()
            .At(0, 0, 0.18f);

    private sealed record SetRow(
        string tile,
        float weight,
        Perk[] perks,
        CharacterEncounterReactAnimation reaction,
        TileBuffData? encounter = null,
        float[]? varies = null,
        float min_health = 0
    );
}
