/*
 * Builds one tab for each page group of the market and switches between the groups as tabs are
 * toggled. Initialize prepares every group, hides the tabs of those without items and opens the
 * first that has some. From then on each tab's toggle calls CategoryChanged, which shows or hides
 * its group, prepares it again when shown and tints the tab. Initialize has to come first, since
 * it makes the tabs and stores the menu that CategoryChanged uses.
 */
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

public partial class CategorizedMarketMenu
{
    /// <summary>The category tabs and the page group that each stands for.</summary>
    [Serializable]
    public sealed class CategoryManager
    {
        /// <summary>Raised with the category's index when its tab is switched on.</summary>
        [Transient]
        public Action<int>? OnPageChanged;

        /// <summary>A tab a category: its first extra reference is its toggle, image 0 its icon, image 1 its tint.</summary>
        public UICollection<UIItem> toggleCollection = new();
        public ToggleGroup? toggleGroup;
        public Color defaultColor = Color.White;
        public Color selectedColor = Color.White;
        public MarketPageGroup[] pages = [];

        [Transient]
        private int _currentPage;

        [Transient]
        private CategorizedMarketMenu? _menu;

        public int Count => pages.Length;

        public MarketPageGroup this[int index] => Lookup.At(pages, index, "The market's categories");

        /// <summary>The first category that had items when the market was prepared.</summary>
        public MarketPageGroup CurrentPage => pages[_currentPage];

        /// <summary>The toggle of a category, as the market was prepared.</summary>
        public Toggle GetToggle(int index)
        {
            // The unsigned cast lets one comparison catch both ends: -1 becomes 4294967295, which
            // is past any count.
            if ((uint)index >= (uint)toggleCollection.Count)
                throw new ArgumentOutOfRangeException(
                    nameof(index),
                    index,
                    toggleCollection.Count == 0
                        ? "The market's category toggles are made as it is prepared, and there are none yet."
                        : $"The market's category toggles are 0 to {toggleCollection.Count - 1}."
                );
            return (Toggle)toggleCollection[index].extraReferences[0];
        }

        public void Initialize(CategorizedMarketMenu group)
        {
            _menu = group;
            toggleCollection.Count = 0;
            toggleCollection.Count = Count;
            var shown = 0;
            for (var i = 0; i < Count; i++)
            {
                var pageGroup = pages[i];
                // Comes before the equipped page is sought, because that search walks the group's
                // tiles.
                pageGroup.Prepare(group, group.itemGroup, out var hasItem);
                if (group.openEquippedPageAfterPrepare)
                    group.OpenPageWithEquippedItem(pageGroup);
                var tab = toggleCollection[i];
                var toggle = GetToggle(i);
                toggle.Group = toggleGroup;
                // Here shown still counts only earlier categories with items. If categories 1 and
                // 2 of three have items, it reads 0, 0, 1, so only group 1 is active while tabs 1
                // and 2 are both visible.
                pageGroup.SceneObject.SetActive(hasItem && shown == 0);
                tab.ActiveSelf = hasItem;
                toggle.SetSilently(false);
                Tint(i, defaultColor);
                if (!hasItem)
                    continue;
                if (shown == 0)
                {
                    _currentPage = i;
                    toggle.SetSilently(true);
                }
                // A copy for the lambda to capture; the loop variable is shared by all iterations
                // and would read Count by the time a tab is clicked.
                var category = i;
                // Cleared first, so a toggle that already has a handler does not end up with two.
                toggle.ValueChanged.RemoveAll();
                toggle.ValueChanged.Add(on => CategoryChanged(category, on));
                if (tab.TryGetImage(0, out var icon))
                    icon.Sprite = pageGroup.categoryIcon;
                shown++;
            }
            // With fewer than two filled categories there is nothing to choose between, so the tab
            // bar is hidden and no tab gets the selected colour.
            toggleGroup?.SceneObject.SetActive(shown >= 2);
            if (shown >= 2)
                Tint(_currentPage, selectedColor);
        }

        private void CategoryChanged(int category, bool on)
        {
            var pageGroup = pages[category];
            pageGroup.SceneObject.SetActive(on);
            if (on)
            {
                // Prepared again on each switch, so the group reflects purchases made since it was
                // last shown.
                pageGroup.Prepare(_menu!, _menu!.itemGroup, out _);
                OnPageChanged?.Invoke(category);
            }
            Tint(category, on ? selectedColor : defaultColor);
        }

        private void Tint(int category, Color color)
        {
            // A tab without a second image is simply left untinted.
            if (toggleCollection[category].TryGetImage(1, out var tint))
                tint.Color = color;
        }
    }
}
