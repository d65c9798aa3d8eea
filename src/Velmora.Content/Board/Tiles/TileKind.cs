namespace Vantor.Velmora.Content;

/// <summary>A kind of square, under the name by which layouts ask for it.</summary>
/// <param name="Name">In snake_case. "chest" gives the identifiers "chest_tile" and "chest_tile_behaviour".</param>
/// <param name="Color">The colour of the square; see <see cref="TileColors"/>.</param>
public sealed record TileKind(string Name, Color Color)
{
    /// <summary>What stands on the square and makes way for the hero; see <see cref="TileProps"/>.</summary>
    public Func<SceneObject>? Prop { get; init; }

    /// <summary>Adds the configured behaviour to an object: the tile's own, or a child of a mystery tile.</summary>
    public Func<SceneObject, TileBehaviour>? AddBehaviour { get; init; }

    /// <summary>Further identifiers, which let dice rules and upgrades treat several kinds as one.</summary>
    public string[] Groups { get; set; } = [];

    public Material Material { get; } = Squares.Painted(Color);

    public string Identifier => IdentifierOf(Name);

    public string BehaviourIdentifier => BehaviourIdentifierOf(Name);

    public string[] Identifiers => [Identifier, .. Groups, World.EveryTileIdentifier];

    public static string IdentifierOf(string name) => $"{name}_tile";

    public static string BehaviourIdentifierOf(string name) => $"{IdentifierOf(name)}_behaviour";

    public TileBehaviour? AttachBehaviour(SceneObject owner)
    {
        var behaviour = AddBehaviour?.Invoke(owner);
        behaviour?.tileBehaviourIdentifier = BehaviourIdentifier;
        return behaviour;
    }
}
