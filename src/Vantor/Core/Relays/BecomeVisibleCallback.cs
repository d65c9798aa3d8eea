namespace Vantor;

/// <summary>Forwards the visibility of its object's renderer to a listener.</summary>
public sealed class BecomeVisibleCallback : Component, IVisibilityHandler
{
    [Transient]
    public IOnVisibleListener? listener;

    public void OnVisibilityChanged(bool visible)
    {
        if (visible)
            listener?.OnBecomeVisible(this);
        else
            listener?.OnBecomeInvisible(this);
    }
}
