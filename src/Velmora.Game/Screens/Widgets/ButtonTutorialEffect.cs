namespace Vantor.Velmora;

/// <summary>A highlight that lies over a button and follows it.</summary>
public sealed class ButtonTutorialEffect : Component
{
    // Above a target this close to the top, the arrow would leave the screen or cover the counters there.
    private const float TopBand = 160;

    public RectNode? target;

    /// <summary>Cuts the button's shape out of an overlay.</summary>
    public Cutout? maskCutout;

    /// <summary>An arrow that hangs <see cref="arrowClearance"/> above the target's top edge, however tall it is.</summary>
    public Transform? arrow;

    public float arrowClearance = 36;

    public RectNode Parent => (RectNode)Transform.Parent!;

    /// <summary>The picture of the hole, which takes the shape of the button's own.</summary>
    public Image? MaskCutoutImage => maskCutout?.Image;

    public void ApplyToButton(Image image)
    {
        MaskCutoutImage?.Sprite = image.Sprite;
        ApplyTo(image.RectNode);
    }

    /// <summary>Follows any rectangle, with the hole keeping its shape.</summary>
    public void ApplyTo(RectNode node)
    {
        target = node;
        maskCutout?.FitTarget = node;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (target.IsAlive() && Camera.Main is { } camera)
        {
            var position = Utility.WorldPosToUILocalPos(camera, target.WorldCenter, Parent);
            Transform.LocalPosition = position;
            if (arrow is not null)
            {
                var edge = target.TransformPoint(new Vector3(target.Rect.Center.X, target.Rect.YMax, 0));
                float top = Utility.WorldPosToUILocalPos(camera, edge, Parent).Y - position.Y;
                arrow.LocalPosition = new Vector3(0, top + arrowClearance, 0);
            }
            // Mirrored, the arrow that hangs above the target points up at it from below.
            Vector3 scale = new(1, position.Y > Parent.Rect.YMax - TopBand ? -1 : 1, 1);
            if (Transform.LocalScale != scale)
                Transform.LocalScale = scale;
        }
    }

    protected override void LateTick() => UpdatePosition();

    protected override void OnDeactivate() => target = null;
}
