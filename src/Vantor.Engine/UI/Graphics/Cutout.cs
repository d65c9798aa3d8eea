namespace Vantor.Engine;

/// <summary>Makes the image on its node the shape of the hole in a <see cref="HoleOverlay"/>, instead of a picture.</summary>
public sealed class Cutout : Component
{
    /// <summary>When set, the hole takes this node's place and size in every frame.</summary>
    public RectNode? FitTarget { get; set; }

    /// <summary>How much larger than its target the hole is on each side.</summary>
    public float Margin { get; set; }

    public Image Image => field ??= Require<Image>();

    protected override void OnActivate() => Image.Enabled = false;

    protected override void LateTick()
    {
        if (!FitTarget.IsAlive())
            return;
        var node = this.RectNode;
        var target = new Padding(-Margin).Shrink(FitTarget!.RectIn(node));
        node.Size = target.Size;
        node.Position = node.TransformPoint((target.Center - node.Rect.Center).ToVector3(0));
    }
}
