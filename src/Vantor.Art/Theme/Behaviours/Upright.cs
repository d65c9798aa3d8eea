namespace Vantor.Art;

/// <summary>Keeps a part of a turning picture, such as a prize on a wheel's slice, the right way up on its canvas.</summary>
public sealed class Upright : Component
{
    private Transform? _canvas;

    protected override void LateTick()
    {
        _canvas ??= FindInParents<Canvas>()?.Transform;
        if (_canvas is not null)
            Transform.Rotation = _canvas.Rotation;
    }
}
