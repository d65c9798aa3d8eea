/*
 * Lets the player edit one line of text, held in _text and shown through Label. Typed characters
 * and editing keys work out a new string and caret index and hand both to Edit, which uses the
 * Text setter and so raises ValueChanged; only typed characters must first pass Accepts. The caret
 * is a UTF-16 index kept from 0 to the text's length, and LateTick draws it while the field has
 * the keyboard.
 */
using System.Buffers;

namespace Vantor.Engine;

/// <summary>A line of text that the player can edit.</summary>
public class TextInput : Control, IKeyboardHandler
{
    private static readonly SearchValues<char> DecimalCharacters = SearchValues.Create("0123456789.");

    private const float BlinkPeriod = 1;
    private const float CaretWidth = 2;

    [Stored]
    private string _text = "";

    private int _caretIndex;
    private float _lastEditTime;
    private Image? _caret;

    public Label Label { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder { get; set; }
    public TextInputKind Kind { get; set; }

    /// <summary>The most characters the player can type; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public DesignerEvent<string> ValueChanged { get; } = new();

    /// <summary>Raised when the field gives up the keyboard.</summary>
    public DesignerEvent<string> EditEnded { get; } = new();
    public bool IsFocused => UIInput.KeyboardFocus == this;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
                return;
            SetSilently(value);
            ValueChanged.Raise(_text);
        }
    }

    /// <summary>Sets the text without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(string? text)
    {
        _text = text ?? "";
        // Insert and the slices in OnKey would throw on an index beyond a shortened text.
        _caretIndex = Math.Min(_caretIndex, _text.Length);
        Label.Text = _text;
        Placeholder?.Enabled = _text.Length == 0;
    }

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        UIInput.KeyboardFocus = this;
        MoveCaret(_text.Length);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsOperable)
            return;
        Focus();
        // Must follow Focus, which has just put the caret at the end.
        MoveCaret(Label.CaretIndexAt(Label.RectNode.ScreenToLocal(pointer.Position).X));
    }

    public void OnText(string characters)
    {
        // Code points are tried one at a time, so a refused one is skipped and the rest still go
        // in: "1a2" typed into an empty Integer field gives "12".
        foreach (var rune in characters.EnumerateRunes())
        {
            var edited = _text.Insert(_caretIndex, rune.ToString());
            if (!System.Text.Rune.IsControl(rune) && Accepts(edited))
                Edit(edited, _caretIndex + rune.Utf16SequenceLength);
        }
    }

    public void OnKey(Key key)
    {
        // Steps back over a surrogate pair as one, so that an emoji is not cut in half, and stays
        // at 0 from 0. Going forward takes a whole text element: for "e" with a combining accent,
        // Delete removes both, while Backspace removes just the accent.
        var before =
            _caretIndex
            - (_caretIndex > 1 && char.IsLowSurrogate(_text[_caretIndex - 1]) ? 2 : Math.Min(1, _caretIndex));
        var after = _caretIndex + System.Globalization.StringInfo.GetNextTextElementLength(_text, _caretIndex);
        switch (key)
        {
            case Key.Backspace:
                Edit(_text[..before] + _text[_caretIndex..], before);
                break;
            case Key.Delete:
                Edit(_text[.._caretIndex] + _text[after..], _caretIndex);
                break;
            case Key.Left:
                MoveCaret(before);
                break;
            case Key.Right:
                MoveCaret(after);
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(_text.Length);
                break;
            case Key.Enter or Key.Escape or Key.Tab:
                UIInput.KeyboardFocus = null;
                break;
        }
    }

    public void OnKeyboardLost()
    {
        // LateTick returns early without focus, so it would leave the caret as it last was.
        _caret?.Enabled = false;
        EditEnded.Raise(_text);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Label.ReadsTags = false;
        // A tap is turned into a caret index by its X alone, which needs the text on one line.
        Label.Wraps = false;
        SetSilently(_text);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (IsFocused)
            UIInput.KeyboardFocus = null;
    }

    protected override void LateTick()
    {
        if (!IsFocused)
            return;
        _caret ??= RectNode
            .Create("Caret", Label.Transform)
            .SceneObject.Add<Image>(static image => image.ReceivesPointer = false);
        // Shown in the first half of each period, counted from the last caret move: after a move
        // at 10.0 it is visible until 10.5 and hidden until 11.0.
        _caret.Enabled = (Clock.UnscaledTime - _lastEditTime) % BlinkPeriod < BlinkPeriod / 2;
        _caret.Color = Label.Color;
        _caret.RectNode.SizeDelta = new Vector2(CaretWidth, Label.FontSize);
        _caret.Transform.LocalPosition = Label.CaretPosition(_caretIndex).ToVector3(0);
    }

    private bool Accepts(string text)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            return false;
        // What follows the optional minus may be empty, so "-" passes as a step towards "-5".
        // Passing does not mean that the text parses as a number.
        var digits = text.AsSpan(text.StartsWith('-') ? 1 : 0);
        return Kind switch
        {
            TextInputKind.Integer => !digits.ContainsAnyExceptInRange('0', '9'),
            TextInputKind.Decimal => !digits.ContainsAnyExcept(DecimalCharacters) && digits.Count('.') <= 1,
            _ => true,
        };
    }

    private void Edit(string text, int caretIndex)
    {
        // The text goes first because MoveCaret clamps to its length, which a ValueChanged handler
        // may have changed again.
        Text = text;
        MoveCaret(caretIndex);
    }

    private void MoveCaret(int index)
    {
        _caretIndex = Math.Clamp(index, 0, _text.Length);
        _lastEditTime = Clock.UnscaledTime;
    }
}
