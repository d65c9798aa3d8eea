namespace Vantor.Engine;

/// <summary>
/// Hands each click that its object gets on to the control beneath, as if the object were not there: a sheet that
/// closes on a tap outside then costs the player no tap.
/// </summary>
public sealed class ClickForwarder : Component, IPointerClickHandler
{
    private readonly List<Graphic> _hits = [];

    /// <summary>Objects whose clicks stay where they are, such as the button that opened the sheet.</summary>
    [Transient]
    public Func<SceneObject, bool>? Keeps;

    /// <summary>The part of the scene that is not beneath: this object's own sheet, by default its parent.</summary>
    [Transient]
    public Transform? Sheet;

    public void OnPointerClick(PointerEvent pointer)
    {
        var sheet = Sheet ?? Transform.Parent ?? Transform;
        UIInput.HitTest(pointer.Position, _hits);
        var beneath = _hits.Find(hit => !hit.Transform.IsChildOf(sheet))?.SceneObject;
        _hits.Clear();
        var target = UIInput.FindHandler<IPointerClickHandler>(beneath);
        if (target is null || Keeps?.Invoke(target) == true)
            return;
        target.Send<IPointerClickHandler, PointerEvent>(
            pointer,
            static (handler, e) =>
            {
                if (handler is Component { IsActiveAndEnabled: true })
                    handler.OnPointerClick(e);
            }
        );
    }
}
