namespace Vantor.Velmora;

/// <summary>Something hidden on the land, which is found by pressing its collider while the board is idle.</summary>
public sealed class MapHiddenObject : Component
{
    public DesignerEvent<MapHiddenObject> OnHiddenObjectClicked = new();

    /// <summary>Its place in the hunt's lists.</summary>
    public int StateIndex { get; internal set; }
    public int SlotIndex { get; internal set; }
    public int TemplateIndex { get; internal set; }
    public GameComponent.Data? GC { get; internal set; }

    protected override void Tick()
    {
        if (Input.WasPressed && GC is { IsBusy: false } && IsUnder(Input.PointerPosition))
            OnHiddenObjectClicked.Raise(this);
    }

    private bool IsUnder(Vector2 pointer) =>
        !UIInput.LastPressTaken
        && UIInput.TopmostAt(pointer) is null
        && this.Require<Collider3D>().Cast(Camera.Main!.ScreenRay(pointer), 0, float.PositiveInfinity, out _);
}
