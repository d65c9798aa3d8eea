namespace Vantor.Engine;

/// <summary>Base of the components whose presence and settings affect layout.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnActivate() => MarkDirty();

    protected override void OnDeactivate() => Layout.MarkDirty(this.RectNode);

    /// <summary>Asks for a new layout at the end of the frame.</summary>
    protected void MarkDirty()
    {
        if (IsActiveAndEnabled)
            Layout.MarkDirty(this.RectNode);
    }

    /// <summary>Stores a setting and asks for a new layout when it differs.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }
}
