/*
 * Registers the board's "building" tile and models the barrier that marks it. The function given
 * to AddTile fills the plot's fields from the game's settings and tile catalogue. TownScreen calls
 * BuildingSite too and stands the same model on its vacant plots, so a change to the model shows
 * in both places.
 */
namespace Vantor.Velmora.Content;

/// <summary>The empty plot on the board, and what the building event can put on it.</summary>
internal sealed class BuildingPlotContent : Feature
{
    public override void Register(GameContent game) =>
        game.AddTile<BuildingTileBehaviour>(
            "building",
            TileColors.Building,
            TileProps.Model(BuildingSite),
            plot =>
            {
                // One mesh filter goes into both fields, taken from the VelmoraTile that the
                // plot's object has to carry.
                plot.meshFilter = plot.tileMeshFilter = plot.Require<VelmoraTile>().mesh;
                plot.tilePlacingConfiguration = game.Game.tilePlacingConfiguration;
                plot.originalTileTemplate = game.Tiles.Template(TileCatalogue.Plain);
                plot.miniGameRes = game.Tiles.Template("wheel");
                plot.blacksmithRes = game.Tiles.Template("blacksmith");
                plot.chestRes = game.Tiles.Template("chest");
                plot.restRes = game.Tiles.Template("rest");
                plot.diceBattleRes = game.Tiles.Template("dice_battle");
                plot.emptyPlotLabelEffectParameters = new()
                {
                    icon = Icons.Hammer,
                    text = "An event builds here",
                    color = Palette.White,
                };
            }
        );

    /// <summary>
    /// The stripes on the board start at x = -0.34 and step by 0.34, so the three lie at -0.34, 0
    /// and 0.34, even about the middle.
    /// </summary>
    public static Model BuildingSite() =>
        new Model()
            .Box(0.09f, 0.8f, 0.09f, Palette.Wood)
            .At(0.36f, 0.4f, -0.15f)
            .Mirrored()
            .Box(1, 0.26f, 0.07f, Palette.Ivory)
            .At(0, 0.62f, -0.08f)
            .Box(0.16f, 0.27f, 0.08f, Palette.Autumn)
            .At(-0.34f, 0.62f, -0.08f)
            .Row(3, new(0.34f, 0, 0))
            .Box(0.3f, 0.16f, 0.2f, Palette.Red)
            .At(-0.17f, 0.08f, 0.25f)
            .Mirrored()
            .Box(0.3f, 0.16f, 0.2f, Palette.Red.Lighter(0.15f))
            .At(0, 0.25f, 0.25f);
}
