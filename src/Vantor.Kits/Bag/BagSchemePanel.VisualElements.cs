/*
 * Lets foreach walk the panel's live Items list, uncopied, passing over the dragged panel if one
 * is given.
 */
namespace Vantor.BagInventory;

public partial class BagSchemePanel
{
    /// <summary>A bag's item panels, leaving out the one being dragged.</summary>
    public readonly struct VisualElements(BagSchemePanel panel, BagItemPanel? draggingPanel)
    {
        public BagSchemePanel Panel => panel;

        public BagItemPanel? DraggingPanel => draggingPanel;

        public VisualElementEnumerator GetEnumerator() => new(panel, draggingPanel);
    }

    public struct VisualElementEnumerator(BagSchemePanel panel, BagItemPanel? draggingPanel)
    {
        private int _index = -1;

        /// <summary>
        /// Valid only after MoveNext has returned true, as the index starts at -1.
        /// </summary>
        public readonly BagItemPanel Current => panel.Items![_index];

        public bool MoveNext()
        {
            var count = panel.Items?.Count ?? 0;
            // With the dragged panel at 1 of 3, the index goes 0, 2, 3, and 3 ends the walk.
            do _index++;
            while (_index < count && panel.Items![_index] == draggingPanel);
            return _index < count;
        }

        public void Reset() => _index = -1;
    }
}
