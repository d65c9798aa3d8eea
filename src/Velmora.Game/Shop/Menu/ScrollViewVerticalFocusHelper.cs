namespace Vantor.Velmora;

/// <summary>Glides a page to one of its sections, holding off the player's drag meanwhile.</summary>
public sealed class ScrollViewVerticalFocusHelper
{
    private const float LongestSeconds = 2;
    private const float CloseEnough = 0.001f;

    public ScrollTarget scrollTarget;
    public float scrollLerpSpeed;
    public float scrollMinSpeed;

    /// <summary>Added to the normalised position of the section.</summary>
    public float offset;

    private ScrollView? _scrollView;
    private bool _isPlaying;
    private float _targetY;
    private RoutineManager.Routine _routine;

    /// <summary>The part of the viewport that the section is brought to.</summary>
    public enum ScrollTarget
    {
        Top,
        Middle,
        Bottom,
    }

    /// <summary>The normalised position, not clamped, that puts the target in that part of the viewport.</summary>
    public static float GetTargetY(ScrollView scrollView, RectNode target, ScrollTarget scrollTarget)
    {
        float travel = TravelOf(scrollView);
        if (travel <= 0)
            return 1;

        float viewport = scrollView.Viewport.Rect.Height;
        var section = target.RectIn(scrollView.Content);
        float depth = scrollView.Content.Rect.Max.Y - section.Center.Y;
        float scrolled = scrollTarget switch
        {
            ScrollTarget.Top => depth - section.Height / 2,
            ScrollTarget.Middle => depth - viewport / 2,
            ScrollTarget.Bottom => depth - viewport + section.Height / 2,
            _ => 0,
        };
        return 1 - scrolled / travel;
    }

    /// <summary>Ignored while a scroll plays.</summary>
    public void StartScroll(ScrollView scrollView, RectNode target, LevelPlayer player)
    {
        if (_isPlaying)
            return;

        // The page may have been shown or filled in this very frame.
        Layout.Flush();
        StartScroll(scrollView, GetTargetY(scrollView, target, scrollTarget) + offset, player);
    }

    public void StartScroll(ScrollView scrollView, float targetY, LevelPlayer player)
    {
        StopScroll();
        (_scrollView, _targetY, _isPlaying) = (scrollView, MathX.Clamp01(targetY), true);
        scrollView.Enabled = false;
        _routine = player.RoutineManager.DoRoutine(Glide, LongestSeconds, Release);
    }

    public void StopScroll() => _routine.Stop();

    private static float TravelOf(ScrollView view) => view.Content.Rect.Height - view.Viewport.Rect.Height;

    private void Glide(float progress, object? data)
    {
        float travel = TravelOf(_scrollView!);
        float y = _scrollView!.GetNormalizedPosition(RectAxis.Vertical);
        float distance = MathF.Abs(y - _targetY);
        if (travel <= 0 || distance <= CloseEnough)
        {
            StopScroll();
            return;
        }

        float speed = MathF.Max(scrollMinSpeed, distance * scrollLerpSpeed) / travel;
        _scrollView.SetNormalizedPosition(
            RectAxis.Vertical,
            MathX.Clamp01(MathX.MoveTowards(y, _targetY, Clock.Delta * speed))
        );
    }

    private void Release(bool complete, object? data)
    {
        _scrollView!.Enabled = true;
        _isPlaying = false;
    }
}
