namespace Vantor.Secret;

/// <summary>The cheat menu: a column of item editors over a game that keeps running.</summary>
public sealed class SecretMenu : HiddenMenu
{
    /// <summary>Editors that are copied into the column at start-up.</summary>
    public Component[] templateExtensions = [];
    public RectNode? extensionsParent;
    public bool fixLayoutsAutomatically = true;

    /// <summary>The height of the empty space that ends the column; negative for none.</summary>
    public float extraSpace = 250;

    /// <summary>An editor of the cheat menu.</summary>
    public interface IExtension
    {
        void Init(SecretMenu menu);
    }

    public Transform? ExtensionsParent => extensionsParent ?? extensions.LastOrDefault()?.Transform.Parent;

    protected override bool IsVisible
    {
        get => canvas.Enabled;
        set => canvas.Enabled = value;
    }

    protected override void InitExtensions()
    {
        foreach (var editor in extensions.OfType<IExtension>())
            editor.Init(this);
        if (ExtensionsParent is not { } column)
            return;

        foreach (var template in templateExtensions)
            (template.Instantiate(column) as IExtension)?.Init(this);
        if (extraSpace >= 0)
            RectNode.Create("space", column).SceneObject.Add(new LayoutHint { PreferredHeight = extraSpace });
        if (fixLayoutsAutomatically && column.Get<ColumnLayout>() is { } layout)
            FixHeights(layout);
    }

    private static void FixHeights(ColumnLayout layout)
    {
        layout.ResizesChildren = true;
        foreach (var child in layout.Transform.Children.OfType<RectNode>())
            if (child.Get<LayoutGroup>() is null && child.Get<LayoutHint>() is null)
                child.SceneObject.Add(new LayoutHint { PreferredHeight = child.Size.Y });
    }
}
