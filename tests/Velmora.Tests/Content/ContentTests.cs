/*
 * Tests that the game's declared content loads and that the checker itself works. DeclaredAssets
 * reads the static asset members of one assembly by reflection; the first test passes them, with
 * the configurations and the running scene's roots, to ContentInspector, which must find nothing.
 * The other tests prepare the embedded drawings, check what loads with different borders share,
 * and feed the inspector a popup broken on purpose.
 */
using System.Reflection;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Velmora.Tests;

public sealed class ContentTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Assembly Designs = typeof(Icons).Assembly;

    [Fact]
    public void EveryAssetBuildsWhole()
    {
        using var game = new GameDriver().Boot();
        game.WaitForBoard();
        // These queries are lazy: asset members and scene roots are read while Inspect enumerates
        // them, so the game must stay booted until then.
        var roots = DeclaredAssets()
            .Append((GameContent.Current.Configurations, "Configurations"))
            .Concat(Scene.Roots.Select(root => ((object?)root, root.SceneObject.Name)));

        var problems = ContentInspector.Inspect(roots);

        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.Empty(AnimationAudit.Missing);
    }

    [Fact]
    public void EveryDrawingLoads()
    {
        var drawings = Designs
            .GetManifestResourceNames()
            .Where(name => name.EndsWith(".svg"))
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();

        // Assert.All passes on an empty list, so without this line the test would succeed if no
        // resource name matched.
        Assert.NotEmpty(drawings);
        Assert.All(drawings, name => Drawings.Load(name!, Palette.Teal).Texture.Prepare());
    }

    // Workers load every drawing ahead without a border, while the content asks for some with one.
    [Fact]
    public void ADrawingKeepsTheBorderItIsAskedForWhateverWasLoadedFirst()
    {
        var plain = Drawings.Load("Pill");
        var sliced = Drawings.Load("Pill", border: new(16));

        Assert.Equal((default, new Borders(16)), (plain.Border, sliced.Border));
        Assert.Same(plain.Texture, sliced.Texture);
        // An equal border made anew finds the sprite already loaded, so sprites are shared by name
        // and border, textures across borders.
        Assert.Same(sliced, Drawings.Load("Pill", border: new(16)));
    }

    [Fact]
    public void TheInspectorFindsUnsetFieldsMissingPartsAndMissingStates()
    {
        using var game = new GameDriver();
        var broken = Popup<YesNoPopup>(
            "Broken",
            menu =>
                Column(menu.yesButton = Button("Yes").Playing(Pop("In", "Nowhere")))
                    .Set(_ => menu.exitAnim = StateHash.Of("Vanish"))
        );

        var problems = ContentInspector.Inspect((broken, "broken"));

        // One problem for each planted fault: a button never assigned, a motion for a part that
        // does not exist and a state no animator has. The exact count also rules out false alarms.
        Assert.Equal(3, problems.Count);
        Assert.All(
            ["noButton is not set", "Nowhere", "Vanish"],
            fault => Assert.Contains(problems, problem => problem.Contains(fault))
        );
    }

    /// <summary>
    /// Open generic types are left out because reflection cannot read their static fields. Members
    /// that are not assets yield null, which the inspector skips.
    /// </summary>
    private static IEnumerable<(object? Value, string Place)> DeclaredAssets() =>
        from type in Designs.GetTypes()
        where !type.ContainsGenericParameters
        from member in type.GetMembers(Statics)
        let value = member switch
        {
            FieldInfo field when IsAsset(field.FieldType) => field.GetValue(null),
            PropertyInfo property when IsAsset(property.PropertyType) => property.GetValue(null),
            _ => null,
        }
        select (value, $"{type.Name}.{member.Name}");

    /// <summary>
    /// Judges the declared type, so the getters of other properties are never run.
    /// </summary>
    private static bool IsAsset(Type type) =>
        type == typeof(Sprite)
        || type.IsAssignableTo(typeof(AssetLink))
        || type.IsAssignableTo(typeof(IEnumerable<AssetLink>));
}
