namespace Vantor.Engine;

/// <summary>A long vertical list that keeps rows only for the entries in view. It sits beside a <see cref="ScrollView"/>.</summary>
public class RecyclingList : Component
{
    private readonly List<float> _rowTops = [];
    private readonly List<float> _rowBottoms = [];
    private readonly List<ListRow> _shown = [];
    private readonly List<ListRow> _spare = [];
    private bool _reloadPending;

    public float Spacing { get; set; }
    public Padding Padding { get; set; }

    /// <summary>Raised after the rows have been counted and measured anew.</summary>
    public event Action<RecyclingList>? Reloaded;

    /// <summary>Setting it makes the list load itself in its next frame.</summary>
    [Transient]
    public IRowSource? Source
    {
        get;
        set
        {
            field = value;
            _reloadPending = true;
        }
    }

    public ScrollView ScrollView => field ??= Require<ScrollView>();
    public int RowCount => _rowTops.Count;
    public float ViewportHeight => ScrollView.Viewport.Size.Y;
    public float MaxScrollPosition => Math.Max(0, Content.Size.Y - ViewportHeight);

    /// <summary>The first entry in view.</summary>
    public int FirstVisibleIndex => CountUpTo(_rowBottoms, Content.AnchoredPosition.Y);

    /// <summary>The last entry in view; -1 when there is none.</summary>
    public int LastVisibleIndex => CountUpTo(_rowTops, Content.AnchoredPosition.Y + ViewportHeight) - 1;

    /// <summary>How far the list is scrolled from its top; kept within its ends.</summary>
    public float ScrollPosition
    {
        get => Content.AnchoredPosition.Y;
        set
        {
            ScrollView.StopMovement();
            Content.AnchoredPosition = new Vector2(0, Math.Clamp(value, 0, MaxScrollPosition));
            ShowVisibleRows();
        }
    }

    private RectNode Content => ScrollView.Content;

    /// <summary>The scroll position that puts an entry's top edge at the top of the view.</summary>
    public float GetScrollPosition(int dataIndex) =>
        RowCount == 0 ? 0 : _rowTops[Math.Clamp(dataIndex, 0, RowCount - 1)];

    /// <summary>The row that shows an entry, if it is in view.</summary>
    public ListRow? FindRow(int dataIndex)
    {
        foreach (var row in _shown)
        {
            if (row.DataIndex == dataIndex)
                return row;
        }
        return null;
    }

    /// <summary>A spare row made from the template, or a new copy of it.</summary>
    public T TakeRow<T>(T template)
        where T : ListRow
    {
        var index = _spare.Count - 1;
        while (index >= 0 && _spare[index].Template != template)
            index--;
        var row = index >= 0 ? (T)_spare[index] : template.Instantiate(Content);
        if (index >= 0)
            _spare.RemoveAt(index);
        row.Template = template;
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>Asks the source for everything again and scrolls to a share of the way from the top.</summary>
    public void Reload(float scrollShare = 0)
    {
        _reloadPending = false;
        while (_shown.Count > 0)
            Recycle(_shown.Count - 1);
        MeasureRows();
        ScrollPosition = scrollShare * MaxScrollPosition;
        Reloaded?.Invoke(this);
    }

    protected override void OnCreate() => ScrollView.Scrolled.Add(_ => ShowVisibleRows());

    protected override void Tick()
    {
        if (_reloadPending)
            Reload();
        ShowVisibleRows();
    }

    private void MeasureRows()
    {
        _rowTops.Clear();
        _rowBottoms.Clear();
        var count = Source?.GetRowCount(this) ?? 0;
        var bottom = Padding.Top;
        for (var i = 0; i < count; i++)
        {
            var top = i == 0 ? bottom : bottom + Spacing;
            bottom = top + Source!.GetRowHeight(this, i);
            _rowTops.Add(top);
            _rowBottoms.Add(bottom);
        }
        Content.DockTop(0, bottom + Padding.Bottom);
    }

    private void ShowVisibleRows()
    {
        if (Source is null || _reloadPending)
            return;
        var (first, last) = (FirstVisibleIndex, LastVisibleIndex);
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].DataIndex < first || _shown[i].DataIndex > last)
                Recycle(i);
        }
        for (var index = first; index <= last; index++)
        {
            if (FindRow(index) is null)
                Show(Source.GetRow(this, index, index), index);
        }
    }

    private void Show(ListRow row, int index)
    {
        row.DataIndex = index;
        row.RectNode.DockTop(_rowTops[index], _rowBottoms[index] - _rowTops[index], Padding.Left, Padding.Right);
        _shown.Add(row);
    }

    private void Recycle(int shownIndex)
    {
        var row = _shown[shownIndex];
        _shown.RemoveAt(shownIndex);
        row.SceneObject.SetActive(false);
        _spare.Add(row);
    }

    private static int CountUpTo(List<float> ascending, float limit)
    {
        var index = ascending.BinarySearch(limit);
        return index >= 0 ? index : ~index;
    }
}
