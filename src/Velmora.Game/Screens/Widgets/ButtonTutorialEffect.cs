namespace Vantor.Velmora;

/// <summary>A highlight that lies over a button and follows it.</summary>
public sealed class ButtonTutorialEffect : Component
{
    public RectNode? target;

    /// <summary>Cuts the button's shape out of an overlay.</summary>
    public Cutout? maskCutout;

    public RectNode Parent => (RectNode)Transform.Parent!;

    public void ApplyToButton(Image image)
    {
        maskCutout?.Image.Sprite = image.Sprite;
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
            Transform.LocalPosition = Utility.WorldPosToUILocalPos(camera, target.WorldCenter, Parent);
    }

    protected override void LateTick() => UpdatePosition();

    protected override void OnDeactivate() => target = null;
}
