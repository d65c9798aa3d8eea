namespace Vantor;

/// <summary>Small operations that interface code needs everywhere.</summary>
public static class UIExtensions
{
    private const float PlaneDistance = 0.5f;
    private static readonly Vector2 ReferenceSize = new(450, 800);

    /// <summary>A screen point in the local space of <paramref name="transform"/>, by way of a full-screen canvas.</summary>
    public static Vector2 ToLocal(this Transform transform, RectNode canvasTransform, Vector2 screenPosition)
    {
        var rect = canvasTransform.Rect;
        var onCanvas = rect.Min + screenPosition / new Vector2(Screen.Width, Screen.Height) * rect.Size;
        return transform == canvasTransform
            ? onCanvas
            : transform.InverseTransformPoint(canvasTransform.TransformPoint(onCanvas.ToVector3(0))).XY;
    }

    public static Canvas CreateCanvas(Transform parent, string name, Camera camera, bool interactable)
    {
        var root = RectNode.Create(name, parent).SceneObject;
        var canvas = root.Add<Canvas>(canvas =>
        {
            canvas.Camera = camera;
            canvas.PlaneDistance = PlaneDistance;
            canvas.ReceivesInput = interactable;
            canvas.ReferenceSize = ReferenceSize;
        });
        root.Add<NonDrawingGraphic>();
        return canvas;
    }

    /// <summary>Registers the listener exactly once, however often a menu is prepared.</summary>
    public static void RemoveAddListener(this DesignerEvent source, Action action)
    {
        source.Remove(action);
        source.Add(action);
    }

    /// <inheritdoc cref="RemoveAddListener(DesignerEvent, Action)"/>
    public static void RemoveAddListener<T>(this DesignerEvent<T> source, Action<T> action)
    {
        source.Remove(action);
        source.Add(action);
    }
}
