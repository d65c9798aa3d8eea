namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>Keeps a node of an overlay over a point of the world, wherever the camera looks from.</summary>
public sealed class ScreenPin : Component
{
    public Transform? target;

    protected override void OnActivate() => Place();

    protected override void LateTick() => Place();

    private void Place()
    {
        if (
            !target.IsAlive()
            || Transform is not RectNode node
            || node.Parent is not RectNode parent
            || node.Canvas?.ViewCamera is not { } camera
        )
            return;
        var local = parent.ScreenToLocal(camera.WorldToScreen(target.Position).XY);
        node.AnchoredPosition = local - (parent.Rect.Min + (node.AnchorMin * parent.Size));
    }
}
