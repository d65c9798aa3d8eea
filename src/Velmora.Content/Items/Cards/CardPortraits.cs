namespace Vantor.Velmora.Content;

/// <summary>Reads the picture column of Cards.csv: portraits of the game's own creatures, buildings and scenery.</summary>
internal sealed class CardPortraits
{
    private const int FinishedStage = 3;

    private static readonly PortraitFraming Figure = new() { Zoom = 1.02f, Focus = 0.52f };
    private static readonly PortraitFraming Landmark = new() { Pitch = 16, Zoom = 1.08f };

    private readonly TownStyle[] _styles = Table.Read<TownStyle>("TownStyles.csv", Cell.Of(SceneryModels.Find));

    public Portrait Parse(string text) =>
        new(
            text.Split(' ') switch
            {
                ["Monster", var name] => Monsters.Portrait(name, text, Figure),
                ["Pet", var name] => PetFigures.Portrait(name, text, Figure),
                ["Building", var name, var land] => Building(text, name, land),
                ["Scenery", var name, var color] => Scenery(text, SceneryModels.Find(name), Color.Hex(color)),
                _ => throw new FormatException($"\"{text}\" names no monster, pet, building or scenery."),
            }
        );

    private Sprite Building(string title, string name, string land)
    {
        var style =
            Array.Find(_styles, style => style.land == land)
            ?? throw new FormatException($"\"{land}\" is no known land.");
        return Sprite.FromModel(
            title,
            () => BuildingModels.Build(name, new Masonry(style, style.roofs[0]), FinishedStage),
            Landmark
        );
    }

    // Modelled when first drawn, like the other portraits: modelling the landmarks at once took the content's
    // assembly 10-20 ms of the start, for pictures that only the card screens show.
    private static Sprite Scenery(string title, SceneryModel scenery, Color color) =>
        Sprite.FromModel(title, () => scenery.Build(color).ToObject(title), Landmark);

    /// <summary>Tells a picture cell from one that names an icon.</summary>
    public sealed record Portrait(Sprite Sprite);
}
