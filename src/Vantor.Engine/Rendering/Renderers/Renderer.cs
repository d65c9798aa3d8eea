namespace Vantor.Engine;

/// <summary>Something that cameras draw. Subclasses that override the activation callbacks must call the base.</summary>
public abstract class Renderer : Component
{
    /// <summary>Among transparent things, higher draws later; equals draw from back to front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around it in world space. It is not drawn while that is out of view.</summary>
    public abstract Bounds Bounds { get; }

    public virtual bool IsTransparent => true;

    /// <summary>Whether any camera has it in view now.</summary>
    public bool IsVisible => IsActiveAndEnabled && Stage.Current.IsInView(this);

    internal int StageIndex { get; set; } = -1;
    internal bool ReportedVisible { get; set; }

    /// <summary>Adds its geometry and changes nothing in the scene. The list's transform starts as the identity.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>Starts the reports to an <see cref="IVisibilityHandler"/> that was added after the renderer woke.</summary>
    public void WatchVisibility() => Stage.Current.Watch(this);

    /// <summary>The object's place and scale, turned to face the viewer.</summary>
    protected Matrix4x4 Facing(in Viewpoint view) =>
        Matrix4x4.CreateScale(Transform.WorldScale) * Matrix4x4.CreateWorld(Transform.Position, -view.Forward, view.Up);

    protected override void OnActivate() => Stage.Current.Add(this);

    protected override void OnDeactivate() => Stage.Current.Remove(this);
}
