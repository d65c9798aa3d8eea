/*
 * Pools buttons and text fields and hands them out by call order, so a control is known only by
 * its position among its kind. Each request takes the next pooled control, or makes one, then
 * places and fills it. At the input phase HideUnasked hides the rest and starts the count again.
 * Skipping an earlier request shifts later ones onto other controls, along with their focus.
 */
namespace Vantor.Engine;

/// <summary>The controls behind <see cref="ScreenGui"/>, reused in the order a frame asks for them.</summary>
internal sealed class ScreenGuiState
{
    private static readonly Color Panel = Color.Hex(0xFFF3D9);

    private readonly RectNode _root;
    private readonly List<GuiButton> _buttons = [];
    private readonly List<TextInput> _fields = [];
    /// <summary>
    /// Both the number asked for since the last input phase and the index of the next control to
    /// hand out.
    /// </summary>
    private int _buttonsAsked;
    private int _fieldsAsked;

    public ScreenGuiState()
    {
        _root = RectNode.Create("Screen controls").Stretch();
        _root.SceneObject.Add(new Canvas { Scaling = CanvasScaling.Pixels, SortOrder = short.MaxValue });
        Scene.Add(_root.SceneObject);
        Scene.KeepAcrossLoads(_root.SceneObject);
        FrameLoop.On(FramePhase.Input, HideUnasked);
    }

    public GuiButton NextButton(Rect rect, string text, float fontSize)
    {
        // With two buttons pooled and two asked for, a third is made and index 2 becomes valid.
        if (_buttonsAsked == _buttons.Count)
        {
            var node = Control("Button", out var label);
            _buttons.Add(node.SceneObject.Add(new GuiButton { Caption = label }));
        }
        var button = _buttons[_buttonsAsked++];
        Place(button.Transform, rect);
        (button.Caption.Text, button.Caption.FontSize) = (text, fontSize);
        return button;
    }

    public string NextField(Rect rect, string text, float fontSize)
    {
        if (_fieldsAsked == _fields.Count)
        {
            var node = Control("Text field", out var label);
            label.Alignment = Alignment.Left;
            _fields.Add(node.SceneObject.Add(new TextInput { Label = label }));
        }
        var field = _fields[_fieldsAsked++];
        Place(field.Transform, rect);
        field.Label.FontSize = fontSize;
        // Writing the caller's text into a focused field would wipe out the player's typing every
        // frame.
        if (!field.IsFocused)
            field.SetSilently(text);
        return field.Text;
    }

    private RectNode Control(string name, out Label label)
    {
        var node = RectNode.Create(name, _root);
        node.SceneObject.Add(new Image { Color = Panel });
        label = RectNode.Create("Text", node).Stretch(new Padding(8)).SceneObject.Add(new Label { Color = Color.Ink });
        return node;
    }

    /// <summary>
    /// Y is negated because nodes measure upwards: a rectangle at (10, 20) is pinned at offset (10,
    /// -20) from the top left.
    /// </summary>
    private static void Place(Transform control, Rect rect)
    {
        control.SceneObject.SetActive(true);
        ((RectNode)control).Pin(Alignment.TopLeft, rect.Size, new Vector2(rect.X, -rect.Y));
    }

    /// <summary>
    /// Must hide before resetting, as the counters mark where the unused controls begin.
    /// </summary>
    private void HideUnasked()
    {
        for (var i = _buttonsAsked; i < _buttons.Count; i++)
            _buttons[i].SceneObject.SetActive(false);
        for (var i = _fieldsAsked; i < _fields.Count; i++)
            _fields[i].SceneObject.SetActive(false);
        _buttonsAsked = _fieldsAsked = 0;
    }
}
