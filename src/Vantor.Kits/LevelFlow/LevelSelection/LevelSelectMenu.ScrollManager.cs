/*
 * Turns drags, arrow buttons and snap animations into one fractional position, _progress, and lays
 * out the world pages from it. Changes to the position end in UpdateProgress, which picks the
 * nearest world, adds the neighbour coming into view and moves the two panels. During a drag,
 * OnDrag shifts the position while MeasureVelocity samples its speed; on release, OnPointerUp
 * picks a page and SetPorgressAnimating runs SnapStep until SnapEnd lands on it. Initialize has to
 * come first, because it creates the panels and sets the menu through which the level set is
 * reached.
 */
namespace Vantor.VuvorIdovudEveze.UI;

public partial class LevelSelectMenu
{
    /// <summary>Keeps the scroll position in pages, shows the one or two worlds in view on two reused pages.</summary>
    [Serializable]
    public sealed class ScrollManager
    {
        public RectNode? parent;
        public Button? leftButton;
        public Button? rightButton;
        public float snapTime = 0.3f;

        public WorldSelectPanel? _worldPanelRes;

        [Transient]
        private WorldSelectPanel[]? _worldPanels;

        [Transient]
        private float _progress;

        [Transient]
        private ConsistancyCache<WorldSelectPanel, float> _consistancyCache;

        [Transient]
        private float _lastProgress;

        [Transient]
        private float _targetProgress;

        [Transient]
        private float _progressVelocity;

        [Transient]
        private bool _isDragging;

        [Transient]
        private LevelSelectMenu? _menu;

        [Transient]
        private RoutineManager.Routine _fitAction;

        [Transient]
        private float _acceleration;

        /// <summary>The scroll position in pages; 0 shows the first world.</summary>
        public float Progress => _progress;

        /// <summary>
        /// Max keeps the upper bound at 0 when there are no worlds, since Clamp throws if its
        /// bounds cross. Halves round to the even page: 0.5 gives 0, 1.5 gives 2.
        /// </summary>
        public int CurrentPage => Math.Clamp((int)MathF.Round(_progress), 0, Math.Max(WorldCount - 1, 0));

        private int WorldCount => _menu?.GameContext?.LevelData?.WorldCount ?? 0;

        public void Initialize(LevelSelectMenu menu)
        {
            // The pages are built once; a later call keeps them and the scroll position, and just
            // refreshes what they show.
            if (_worldPanels is null && _worldPanelRes is not null)
            {
                var template = (RectNode)_worldPanelRes.Transform;
                _worldPanelRes.SceneObject.SetActive(false);
                _worldPanels = new WorldSelectPanel[2];
                for (var i = 0; i < _worldPanels.Length; i++)
                {
                    var page = _worldPanels[i] = _worldPanelRes.Instantiate(template.Parent);
                    page.SceneObject.SetActive(true);
                    var node = (RectNode)page.Transform;
                    (node.AnchoredPosition, node.SizeDelta) = (template.AnchoredPosition, template.SizeDelta);
                    page.onLevelButtonClicked = LevelButtonClicked;
                }
                _consistancyCache = new ConsistancyCache<WorldSelectPanel, float>(_worldPanels);
                leftButton?.Clicked.Add(ScrollLeft);
                rightButton?.Clicked.Add(ScroolRight);
            }
            // Must precede UpdateProgress, which returns early without a menu.
            _menu = menu;
            UpdateProgress();
        }

        /// <summary>Jumps to a scroll position.</summary>
        public void SetProgress(float progress)
        {
            _progress = progress;
            UpdateProgress();
        }

        public void UpdateProgress()
        {
            if (_menu is null || _worldPanels is null)
                return;
            // Activates the menu's object too, so Initialize and SetProgress also show the menu.
            _menu.SceneObject.SetActive(true);
            var (p, c, n) = (_progress, CurrentPage, WorldCount);
            var d = p - c;

            _consistancyCache.AddRequirement(c, d);
            // At 1.3 the nearest page is 1 with offset 0.3, and page 2 joins at -0.7, to its
            // right; at 0.7 page 1 has offset -0.3 and page 0 joins at 0.7, to its left. Resting
            // on a page, or pulled past either end, the position needs no neighbour.
            if (!MathX.Approximately(p, c) && (p > c || c > 0))
            {
                if (p > c && c < n - 1)
                    _consistancyCache.AddRequirement(c + 1, d - 1);
                else if (p < c)
                    _consistancyCache.AddRequirement(c - 1, d + 1);
            }
            leftButton?.Interactable = c > 0;
            rightButton?.Interactable = c < n - 1;

            foreach (var pair in _consistancyCache.ConsumePairs())
                pair.resource.SetLevels(_menu.GameContext!, pair.id, GetPosition(pair.requirement));
            // Indices match because the cache was built over this same array; a page without a
            // world this time is hidden.
            for (var i = 0; i < _worldPanels.Length; i++)
                _worldPanels[i].SceneObject.SetActive(_consistancyCache.IsResourceUsed(i));
        }

        /// <summary>Where a page lies at an offset in pages: centred at 0, one width to the left at 1.</summary>
        public Vector3 GetPosition(float offset) => new(-offset * (parent?.Size.X ?? 0), 0, 0);

        public void ScrollLeft()
        {
            if (!_isDragging && CurrentPage > 0)
                SnapFromRest(CurrentPage - 1);
        }

        public void ScroolRight()
        {
            if (!_isDragging && CurrentPage < WorldCount - 1)
                SnapFromRest(CurrentPage + 1);
        }

        public void OnPointerDown(PointerEvent pointer)
        {
            _isDragging = true;
            _lastProgress = _progress;
            // A snap still running would go on moving the position against the finger.
            _fitAction.Stop();
        }

        public void OnDrag(LevelSelectMenu menu, PointerEvent pointer)
        {
            // A drag across the whole screen moves one page.
            _progress -= pointer.Delta.X / Screen.Width;
            // The position is not clamped here, so a drag can pull past the first or last world;
            // OnPointerUp brings the target back into range.
            UpdateProgress();
        }

        public void OnPointerUp(PointerEvent pointer)
        {
            _isDragging = false;
            // Adds the distance covered if the speed fell evenly to zero within snapTime. At 1.2
            // pages and 3 pages a second, 0.3 seconds add 0.45, and 1.65 rounds to page 2.
            var target = MathF.Round(_progress + _progressVelocity * snapTime * 0.5f);
            SetPorgressAnimating(Math.Clamp(target, 0, Math.Max(WorldCount - 1, 0)));
        }

        /// <summary>Reaches the target after <see cref="snapTime"/> under a constant acceleration from the present speed.</summary>
        public void SetPorgressAnimating(float targetProgress)
        {
            _targetProgress = targetProgress;
            var (v, t) = (_progressVelocity, snapTime);
            // Solves distance = v*t + a*t*t/2 for a. One page from rest in 0.3 seconds gives about
            // 22.2 pages per second squared.
            _acceleration = ((targetProgress - _progress) / t * 2 - v - v) / t;
            _fitAction.Stop();
            _fitAction = _menu!.ActionManager.DoRoutine(SnapStep, t, SnapEnd);
        }

        internal void MeasureVelocity()
        {
            // The last speed measured in the drag survives the release, where OnPointerUp needs
            // it; the delta check avoids a division by zero.
            if (!_isDragging || Clock.UnscaledDelta <= 0)
                return;
            _progressVelocity = (_progress - _lastProgress) / Clock.UnscaledDelta;
            _lastProgress = _progress;
        }

        /// <summary>Opens the level unless it is locked, which its button only shows.</summary>
        internal void LevelButtonClicked(WorldSelectPanel page, int levelIndex)
        {
            var id = ALevelSet.ID.FromWorldLevel(page.WorldIndex, levelIndex);
            if (
                _menu?.GameContext is { LevelData: { } levels } context
                && WorldSelectPanel.IsUnlocked(context, levels, id)
            )
                _menu.onLevelSelected?.Invoke(id);
        }

        private void SnapFromRest(int page)
        {
            // Clears speed left over from an earlier drag or snap, which would bend the new curve.
            _progressVelocity = 0;
            SetPorgressAnimating(page);
        }

        private void SnapStep(float progress, object? data)
        {
            var dt = Clock.UnscaledDelta;
            _progressVelocity += dt * _acceleration;
            _progress += dt * _progressVelocity;
            UpdateProgress();
        }

        private void SnapEnd(bool completed, object? data)
        {
            if (!completed)
                return;
            // Stepping by frame times only approximates the curve, so the exact target is set at
            // the end.
            _progress = _targetProgress;
            UpdateProgress();
        }
    }
}
