namespace Vantor.Velmora;

/// <summary>
/// Hangs a square's sign just under the square on screen, where it names the square without standing over the hero
/// who arrives there or over the houses and trees behind it. While that place crosses one of the figures it keeps
/// clear of (the hero, and the enemies beside him), the sign stands over the square instead.
/// </summary>
public sealed class BoardSign : Component
{
    /// <summary>The screen rectangles of the figures that the sign keeps clear of; empty for none.</summary>
    public Func<IReadOnlyList<Rect>>? keepClearOf;

    /// <summary>How far over the square the sign stands when it cannot hang under it.</summary>
    public float overHeight = 3.8f;

    // How much higher it stands, a step at a time, while it would still lie on a figure over the square: a hero on a
    // horse stood his plume into it.
    private const float RiseStep = 0.8f;
    private const int RiseSteps = 3;

    /// <summary>How far down the screen, in world units, the sign's middle hangs from the square's.</summary>
    public float underDrop = 1.7f;

    // Towards the camera, which leaves the sign where it is seen and keeps it out of the ground in front of the square.
    private const float Lift = 3;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera || Transform.Parent is not { } square)
            return;
        var view = camera.Transform;
        Transform.Position = square.Position - (view.Up * underDrop) - (view.Forward * Lift);
        if (keepClearOf?.Invoke() is not [_, ..] figures)
            return;
        // Where every place crosses some figure, the one that crosses fewest, the lowest of equals.
        var under = Transform.LocalPosition;
        var (best, fewest) = (under, Crossed(figures));
        for (int step = 0; step <= RiseSteps && fewest > 0; step++)
        {
            Transform.LocalPosition = Vector3.Up * (overHeight + step * RiseStep);
            if (Crossed(figures) is var crossed && crossed < fewest)
                (best, fewest) = (Transform.LocalPosition, crossed);
        }
        Transform.LocalPosition = best;
    }

    private int Crossed(IReadOnlyList<Rect> figures)
    {
        var seen = this.RectNode.ScreenRect();
        int crossed = 0;
        foreach (var figure in figures)
        {
            if (figure.Overlaps(seen))
                crossed++;
        }
        return crossed;
    }
}
