namespace Vantor.Engine;

/// <summary>A choice of one option from a list that opens over everything else.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    private const int ListSortOrder = 30_000;

    [Stored]
    private List<string> _options = [];

    [Stored]
    private List<Sprite?> _icons = [];

    [Stored]
    private int _value;

    private readonly List<SceneObject> _openParts = [];

    /// <summary>Shows the chosen option.</summary>
    public Label? Caption { get; set; }

    /// <summary>Shows the chosen option's icon, if it has one.</summary>
    public Image? CaptionIcon { get; set; }

    /// <summary>The same for each option, inside <see cref="ItemTemplate"/>.</summary>
    public Image? ItemIcon { get; set; }

    /// <summary>The panel that is shown while choosing.</summary>
    public RectNode List { get; set; } = null!;

    /// <summary>A button with a label, somewhere inside <see cref="List"/>, copied beside itself for each option.</summary>
    public Button ItemTemplate { get; set; } = null!;

    public DesignerEvent<int> ValueChanged { get; } = new();
    public IReadOnlyList<string> Options => _options;
    public bool IsOpen => _openParts.Count > 0;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
                ValueChanged.Raise(_value);
        }
    }

    public void SetOptions(IEnumerable<string> options) => SetOptions(options.Select(text => (text, (Sprite?)null)));

    public void SetOptions(IEnumerable<(string Text, Sprite? Icon)> options)
    {
        var all = options.ToArray();
        _options = [.. all.Select(option => option.Text)];
        _icons = [.. all.Select(option => option.Icon)];
        SetSilently(_value);
    }

    /// <summary>Sets the choice without raising <see cref="ValueChanged"/>.</summary>
    public void SetSilently(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(0, _options.Count - 1));
        Caption?.Text = _options.Count > 0 ? _options[_value] : "";
        ShowIcon(CaptionIcon, _value);
    }

    public void Open()
    {
        if (IsOpen)
            return;
        var canvas = List.Get<Canvas>() ?? List.SceneObject.Add<Canvas>();
        canvas.OverridesSorting = true;
        canvas.SortOrder = ListSortOrder;
        _openParts.Add(CreateBlocker());
        for (var i = 0; i < _options.Count; i++)
            _openParts.Add(CreateItem(i));
        List.SceneObject.SetActive(true);
    }

    public void Close()
    {
        foreach (var part in _openParts)
            part.Destroy();
        _openParts.Clear();
        List.SceneObject.SetActive(false);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsOperable)
            Open();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ItemTemplate.SceneObject.SetActive(false);
        Close();
        SetSilently(_value);
    }

    private void ShowIcon(Image? image, int index)
    {
        image?.Sprite = _icons.ElementAtOrDefault(index);
        image?.SceneObject.SetActive(image.Sprite is not null);
    }

    private SceneObject CreateItem(int index)
    {
        ShowIcon(ItemIcon, index);
        var item = ItemTemplate.Instantiate(ItemTemplate.Transform.Parent);
        item.SceneObject.Name = _options[index];
        item.SceneObject.SetActive(true);
        item.FindInChildren<Label>()?.Text = _options[index];
        item.Clicked.Add(() =>
        {
            Close();
            Value = index;
        });
        return item.SceneObject;
    }

    /// <summary>An unseen button just behind the list, so that a tap anywhere else closes it.</summary>
    private SceneObject CreateBlocker()
    {
        const float BeyondAnyScreen = 100_000;
        var blocker = RectNode.Create("Blocker", Transform);
        blocker.SizeDelta = new Vector2(BeyondAnyScreen);
        blocker.SceneObject.Add<LayoutHint>(static hint => hint.IgnoresLayout = true);
        blocker.SceneObject.Add<Canvas>(static canvas =>
            (canvas.OverridesSorting, canvas.SortOrder) = (true, ListSortOrder - 1)
        );
        blocker.SceneObject.Add<HitArea>();
        blocker.SceneObject.Add<Button>().Clicked.Add(Close);
        return blocker.SceneObject;
    }
}
