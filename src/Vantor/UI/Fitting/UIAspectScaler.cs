/*
 * Centres its node in the parent and sets one scale for all axes from the ratio of the parent's
 * size to its own. This is redone on activation, on a size change while active, and when the mode
 * changes; None leaves the node as it is.
 */
namespace Vantor;

/// <summary>Scales its node evenly so that it fits inside its parent, or covers it.</summary>
public class UIAspectScaler : Component, IRectSizeHandler
{
    public enum AspectMode
    {
        None,
        FitInParent,
        EnvelopeParent,
    }

    public AspectMode aspectMode
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // Before the component is on an object there is no node to scale; OnActivate does it
            // later.
            if (SceneObject is not null)
                UpdateScale();
        }
    }

    public void UpdateScale()
    {
        if (aspectMode != AspectMode.None)
            FitTo(minRatio: aspectMode == AspectMode.FitInParent);
    }

    public void FitTo(bool minRatio)
    {
        var node = this.RectNode;
        node.SetAnchors(Alignment.Center.Point, Alignment.Center.Point);
        node.AnchoredPosition = Vector2.Zero;

        var room = (node.Parent as RectNode)?.Size ?? Vector2.Zero;
        // A room of 200 by 100 around a node of 100 by 100 gives 2 and 1: the smaller fits inside,
        // the larger covers.
        var (x, y) = (MathExtensions.SafeDivide(room.X, node.Size.X), MathExtensions.SafeDivide(room.Y, node.Size.Y));
        node.LocalScale = new Vector3(minRatio ? Math.Min(x, y) : Math.Max(x, y));
    }

    void IRectSizeHandler.OnRectSizeChanged()
    {
        if (IsActiveAndEnabled)
            UpdateScale();
    }

    protected override void OnActivate() => UpdateScale();
}
