/*
 * Turns pointer presses and releases into page changes for the collection page. Initialize
 * restarts the polling routine for the collection now shown, Poll pairs a press with the release
 * that follows, and DetectSwipe calls the menu's own page-button handlers, so a swipe and a click
 * take the same path. Stop ends the polling when the page is closed.
 */
namespace Vantor.Velmora;

public sealed partial class CardCollectionInfoMenu
{
    /// <summary>Turns the page on a sideways swipe. It polls the pointer, so a swipe may begin on a card or a button.</summary>
    public sealed class SwipeModule
    {
        /// <summary>The shortest swipe, in screen pixels.</summary>
        public float swipeThreshold = 50;
        public float minSwipeTime = 0.1f;
        public float maxSwipeTime = 1;

        private CardCollectionInfoMenu _menu = null!;
        private RoutineManager.Routine _routine;
        private (Vector2 Position, float Time)? _start;
        private bool _isFirstPage;
        private bool _isLastPage;

        public void Initialize(
            CardCollectionInfoMenu cardCollectionInfoMenu,
            LevelPlayer player,
            bool isFirstPage,
            bool isLastPage
        )
        {
            (_menu, _isFirstPage, _isLastPage) = (cardCollectionInfoMenu, isFirstPage, isLastPage);
            // Initialize runs again after a page turn, so the old routine is ended first;
            // otherwise two would poll at once.
            Stop();
            _routine = player.RoutineManager.DoRoutine(Poll);
        }

        public void Stop()
        {
            _routine.Stop();
            _start = null;
        }

        private void Poll(float progress, object? data)
        {
            if (Input.WasPressed)
                _start = (Input.PointerPosition, Clock.Time);
            if (!Input.WasReleased || _start is not { } start)
                return;
            _start = null;
            DetectSwipe(Input.PointerPosition - start.Position, Clock.Time - start.Time);
        }

        private void DetectSwipe(Vector2 travel, float seconds)
        {
            if (_menu._isCardInfoMenuOpen || seconds < minSwipeTime || seconds > maxSwipeTime)
                return;
            if (travel.Length() < swipeThreshold || MathF.Abs(travel.X) <= MathF.Abs(travel.Y))
                return;

            // Dragging right goes back: with the default limits, travel of (80, 10) in 0.3 s opens
            // the left page. The handlers check no bounds, so the page flags must.
            if (travel.X > 0 && !_isFirstPage)
                _menu.OnLeftPageButtonClicked();
            else if (travel.X < 0 && !_isLastPage)
                _menu.OnRightPageButtonClicked();
        }
    }
}
