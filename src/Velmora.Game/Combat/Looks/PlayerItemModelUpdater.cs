namespace Vantor.Velmora;

/// <summary>Shows, for each equipment slot, one of the alternatives that the hero's model carries.</summary>
public sealed class PlayerItemModelUpdater : Component
{
    public VisualGroupEntry[] visualGroupEntries = [];

    private bool _initialized;

    public void MakeSureInitialize()
    {
        if (_initialized)
            return;

        _initialized = true;
        foreach (var group in visualGroupEntries)
        {
            foreach (var visual in group.visualEntries)
                visual.SetActive(false);
            group.ChangeVisual(group.defaultVisualIndex);
        }
    }

    public void UpdateVisualToDefault(ItemSet slotSet)
    {
        if (FindGroup(slotSet) is { } group)
            group.ChangeVisual(group.defaultVisualIndex);
    }

    /// <summary>Shows the visual of that name. An unknown slot or name changes nothing.</summary>
    public void UpdateVisual(ItemSet slotSet, string visualName)
    {
        if (
            FindGroup(slotSet) is { } group
            && Array.FindIndex(group.visualEntries, visual => visual.Name == visualName) is >= 0 and var index
        )
            group.ChangeVisual(index);
    }

    protected override void OnCreate() => MakeSureInitialize();

    private VisualGroupEntry? FindGroup(ItemSet slotSet) =>
        Array.Find(visualGroupEntries, group => group.slotSet == slotSet);

    public sealed class VisualGroupEntry
    {
        public ItemSet slotSet = null!;

        /// <summary>What shows while nothing is equipped; negative for nothing.</summary>
        public int defaultVisualIndex;
        public SceneObject[] visualEntries = [];

        private int _activeVisualIndex = -1;

        public void ChangeVisual(int visualIndex)
        {
            visualEntries.ElementAtOrDefault(_activeVisualIndex)?.SetActive(false);
            visualEntries.ElementAtOrDefault(visualIndex)?.SetActive(true);
            _activeVisualIndex = visualIndex;
        }
    }
}
