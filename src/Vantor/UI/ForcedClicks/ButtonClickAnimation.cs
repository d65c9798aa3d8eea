namespace Vantor.Tutorial;

/// <summary>A pointer and a frame that lie over a button.</summary>
public class ButtonClickAnimation : Component
{
    public Transform pressPoint = null!;

    /// <summary>Where in the button the pointer presses, from its bottom left corner.</summary>
    public Vector2 offsetRatio;
    public RectNode? frameVisual;

    public virtual void Apply(Button button)
    {
        var node = button.RectNode;
        Transform.Position = node.Position;
        Transform.LocalScale = new Vector3(node.WorldScale.X / (Transform.Parent?.WorldScale.X ?? 1));
        pressPoint.Position = node.TransformPoint((node.Rect.Min + node.Rect.Size * offsetRatio).ToVector3(0));
        frameVisual?.LocalScale = Vector3.One;
        frameVisual?.Size = node.Rect.Size;
    }
}
