/*
 * Supplies the compact controls and panels from which the developer tools build their screens.
 * Page creates a component and wraps the rows made for it in a Section, and the smaller helpers
 * make what goes into those rows. Inputs, dropdowns and buttons take their height from
 * ControlHeight, so that they line up when Line sets them side by side.
 */
namespace Vantor.Velmora.Content;

/// <summary>The compact controls that the developer tools are made of.</summary>
internal static class ToolWidgets
{
    /// <summary>Over the game and its tutorials, but under the panels that stand in for outside services.</summary>
    public const int Order = CanvasOrder.System - 10;

    private const float ControlHeight = 42;
    private const float ListHeight = 200;

    /// <summary>
    /// The component exists before rows runs, so the function can assign controls to its fields
    /// while listing them.
    /// </summary>
    public static T Page<T>(string title, Sprite icon, Func<T, SceneMember?[]> rows)
        where T : Component, new() => View<T>(page => Section(Heading(title, 19), icon, rows(page))).Named(title);

    public static SceneObject Section(Label title, Sprite icon, params IEnumerable<SceneMember?> rows) =>
        Panel([Line(Icon(icon, 30), title.LeftAligned()), .. rows]).Gap(6).Pad(16, 14, 16, 22).Wide();

    public static SceneObject Line(params IEnumerable<SceneMember?> controls) => Row(controls).Gap(6).Wide();

    /// <summary>
    /// A null tone becomes Tone.Info. The button stands 46 high, 4 more than the inputs and
    /// dropdowns.
    /// </summary>
    public static Button Command(string text, Color? tone = null) =>
        Button(text, tone ?? Tone.Info, size: 15).Size(90, ControlHeight + 4).Wide();

    /// <summary>
    /// The toggle starts off and leaves through the out parameter, since the returned line holds it
    /// together with its caption.
    /// </summary>
    public static SceneObject Switch(string text, out Toggle toggle) =>
        Line(Note(text), toggle = Toggle(false).Named(text));

    public static Label Note(string text = "") => Body(text, 15).LeftAligned();

    public static Label LeftAligned(this Label label) =>
        label.Set(static text => text.Alignment = Alignment.Left).Wide();

    public static TextInput Field(string hint, TextInputKind kind = TextInputKind.Integer, float size = 16) =>
        View<TextInput>(input =>
            {
                input.Kind = kind;
                input.Placeholder = Heading(hint, 14).Tinted(Palette.Brown.WithAlpha(0.6f)).Stretch(8);
                input.Label = Heading("", size).Stretch(8);
                return Node(hint, input.Placeholder, input.Label).On(Chrome.Rounded, Palette.Inset).Blocking();
            })
            .Size(70, ControlHeight)
            .Wide();

    public static Dropdown Choice(string name) =>
        View<Dropdown>(choice =>
            {
                choice.CaptionIcon = Icon(null, 26).Hidden();
                choice.Caption = Heading("", 15).LeftAligned();
                choice.ItemIcon = Icon(null, 26);
                // One row is the template for the options, and it sits in the same column that the
                // list scrolls.
                choice.ItemTemplate = Pressable(Row(choice.ItemIcon, Number("", 15).LeftAligned()).Gap(4).Pad(6, 0))
                    .Height(36)
                    .Wide();
                // Docked 42 down from the top, the height of the control, the list starts where
                // the closed face ends. It is 200 high however many options there are, and the
                // rest scroll.
                choice.List = Node("Options", Scroll(Column(choice.ItemTemplate).Gap(0)).Stretch(6))
                    .On(Chrome.Rounded, Palette.Night)
                    .Height(ListHeight)
                    .Dock(Alignment.Top, ControlHeight)
                    .Hidden()
                    .RectNode;
                var face = Row(choice.CaptionIcon, choice.Caption, Icon(Icons.ArrowDown, 16)).Gap(4).Pad(8, 0);
                return Node(name, face.Stretch(), choice.List).On(Chrome.Rounded, Palette.Inset).Blocking();
            })
            .Size(150, ControlHeight)
            .Wide();
}
