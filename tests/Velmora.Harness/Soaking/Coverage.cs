/*
 * Compares by name what a soak met with what there is to meet. Survey fills the known sets,
 * NoteStop and NoteOpenMenus fill the met ones during play, and the Unmet properties subtract the
 * second from the first. Until Survey has run, both properties come out empty, whatever was met.
 */
namespace Vantor.Velmora.Harness;

/// <summary>The tile kinds that a soak stopped on and the menus that it saw, against all that the game has.</summary>
public sealed class Coverage
{
    private readonly SortedSet<string> _tileKinds = [];
    private readonly SortedSet<string> _menus = [];
    private readonly HashSet<string> _metTileKinds = [];
    private readonly HashSet<string> _metMenus = [];

    public IEnumerable<string> UnmetTileKinds => _tileKinds.Except(_metTileKinds);

    public IEnumerable<string> UnmetMenus => _menus.Except(_metMenus);

    /// <summary>Lists what there is to meet: the menus are those that the configurations lead to.</summary>
    public void Survey()
    {
        using var game = new GameDriver().Boot();
        var content = GameContent.Current;
        _tileKinds.UnionWith(content.Tiles.Kinds.Select(kind => kind.Name));

        HashSet<object> roots = [.. content.Configurations];
        // A menu found in one pass may link to others, so passes repeat until one adds nothing:
        // counts of 10, 14 and 14 end the loop.
        for (int known = 0; known < roots.Count; )
        {
            known = roots.Count;
            roots.UnionWith([.. MenusLinkedFrom(roots)]);
        }
        _menus.UnionWith(roots.OfType<BaseMenu>().Select(NameOf));
    }

    /// <summary>
    /// A kind that adds a behaviour counts only on an unlocked tile; one without counts on a locked
    /// tile too.
    /// </summary>
    internal void NoteStop(VelmoraTile tile) =>
        _metTileKinds.UnionWith(
            from kind in GameContent.Current.Tiles.Kinds
            where tile.IsUnlocked || kind.AddBehaviour is null
            where tile.HasIdentifier(kind.Identifier) || tile.GetTileBehaviourIdentifier() == kind.BehaviourIdentifier
            select kind.Name
        );

    internal void NoteOpenMenus() => _metMenus.UnionWith(Scene.FindAll<BaseMenu>().Select(NameOf));

    private static IEnumerable<object> MenusLinkedFrom(IEnumerable<object> roots) =>
        from link in ObjectGraph.From(roots).OfType<AssetLink>()
        where link.GetType().GenericTypeArguments is [var asset] && asset.IsAssignableTo(typeof(BaseMenu))
        select link.UntypedValue;

    /// <summary>
    /// Survey and NoteOpenMenus must both name menus this way, or met menus would still be listed
    /// as unmet.
    /// </summary>
    private static string NameOf(BaseMenu menu) =>
        menu.Name == menu.GetType().Name ? menu.Name : $"{menu.GetType().Name} '{menu.Name}'";
}
