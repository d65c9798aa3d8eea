namespace Vantor.Velmora;

/// <summary>A highlight that lies over a button and follows it.</summary>
public sealed class ButtonTutorialEffect : Component
{
    public Transform? target;

    /// <summary>Cuts the button's shape out of an overlay.</summary>
    public Cutout? maskCutout;

    public RectNode Parent => (RectNode)Transform.Parent!;

    public void ApplyToButton(Image image)
    {
        target = image.Transform;
        maskCutout?.Image.Sprite = image.Sprite;
        maskCutout?.FitTarget = image.RectNode;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (target.IsAlive() && Camera.Main is { } camera)
            Transform.LocalPosition = Utility.WorldPosToUILocalPos(camera, target.Position, Parent);
    }

    protected override void LateTick() => UpdatePosition();

    protected override void OnDeactivate() => target = null;
}
