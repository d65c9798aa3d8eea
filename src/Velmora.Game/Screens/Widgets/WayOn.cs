namespace Vantor.Velmora;

/// <summary>Answers a tap that can do nothing yet by bouncing the button that would take the player on.</summary>
public static class WayOn
{
    private const float BounceScale = 1.15f;
    private const float BounceSeconds = 0.1f;

    /// <summary>Bounces the first of the buttons that can be pressed now; false when none can.</summary>
    public static bool Point(params ReadOnlySpan<Button?> ways)
    {
        foreach (var way in ways)
        {
            if (way is not { IsOperable: true })
                continue;
            var button = way.Transform;
            Tween.KillAll(button, complete: true);
            Tween
                .Sequence()
                .Then(button.TweenScale(BounceScale, BounceSeconds).Eased(Ease.OutQuad))
                .Then(button.TweenScale(1, 2 * BounceSeconds).Eased(Ease.OutBack));
            return true;
        }
        return false;
    }
}
