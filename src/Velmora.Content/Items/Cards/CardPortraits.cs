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
                ["Scenery", var name, var color] => SceneryModels
                    .Find(name)
                    .Build(Color.Hex(color))
                    .ToPortrait(text, Landmark),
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

    /// <summary>Tells a picture cell from one that names an icon.</summary>
    public sealed record Portrait(Sprite Sprite);
}
