namespace Vantor.Kits.Demos.Runner;

/// <summary>
/// Hides the world texts on its object and below it while the main camera is nearer them than <see cref="nearest"/>:
/// the glass crate's count, slid to the road's side as the runner passed, grew to a quarter of the screen as it went
/// past the camera.
/// </summary>
public sealed class NearFade : Component
{
    /// <summary>
    /// Nearer than this the text hides: at the road camera's lens, the crate's count stood some 90 px high at 6 m, as
    /// it slid by the camera's side.
    /// </summary>
    public float nearest = 7.5f;

    [Transient]
    private List<WorldText> _texts = [];

    protected override void OnBegin() => _texts = SceneObject.FindAllInChildren<WorldText>();

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (var text in _texts)
            text.Enabled = Vector3.Distance(camera.Transform.Position, text.Transform.Position) > nearest;
    }
}
