/*
 * Each method gives Tween.Value a getter and a setter on the target, so the starting value is read
 * through a delegate rather than passed as a number, and then makes the target the tween's owner.
 */
namespace Vantor.Engine;

/// <summary>Tweens of colour, opacity and fill. They end when their target is destroyed.</summary>
public static class AppearanceTweens
{
    public static ValueTween TweenColor(this ITintable target, Color to, float seconds) =>
        Tween.Value(() => target.Color, to, seconds, color => target.Color = color).OwnedBy(target);

    public static ValueTween TweenAlpha(this IFadeable target, float to, float seconds) =>
        Tween.Value(() => target.Alpha, to, seconds, alpha => target.Alpha = alpha).OwnedBy(target);

    public static ValueTween TweenFill(this IFillable target, float to, float seconds) =>
        Tween.Value(() => target.FillAmount, to, seconds, fill => target.FillAmount = fill).OwnedBy(target);
}
