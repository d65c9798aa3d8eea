/*
 * Keeps one row per mission, matched by the key stored in each row, not by position. The first
 * activation that finds a level player fills the list from the manager and then subscribes, so
 * later changes arrive through the same handler that built the rows.
 */
using Vantor.UI;

namespace Vantor.VuvorIdovudEveze;

/// <summary>Shows the missions of its level's mission manager as rows, and follows their changes.</summary>
public class MissionsPanel : BaseMenu
{
    public UICollection<MissionPanel> missions = new();

    private MissionManager? _manager;

    public void OnMissionUpdate(int key, MissionManager.Operation operation)
    {
        MissionPanel? row = null;
        switch (operation)
        {
            case MissionManager.Operation.Update:
                // A key without a row gives -1, and the update is then dropped instead of creating
                // a row.
                var index = FindUIIndex(key);
                row = index < 0 ? null : missions[index];
                break;
            case MissionManager.Operation.Remove:
                var removed = FindUIIndex(key);
                if (removed >= 0)
                    missions.RemoveElement(removed);
                break;
            default:
                var template = _manager!.GetMission(key).uiIndex;
                // With three predefined items, a uiIndex of 0 to 2 picks one of them; -1 or 3
                // falls back to the shared template.
                var usesTemplate =
                    missions.predefinedItems.Length > 0 && template >= 0 && template < missions.predefinedItems.Length;
                row = missions.AddElement(usesTemplate ? template : UICollection<MissionPanel>.TemplateId);
                break;
        }
        row?.UpdateContent(key, _manager!.GetMission(key));
    }

    public int FindUIIndex(int key)
    {
        for (var i = 0; i < missions.Count; i++)
        {
            if (missions[i].Key == key)
                return i;
        }
        return -1;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        missions.Count = 0;
    }

    protected override void OnActivate()
    {
        if (_manager is not null || this.GetLevelPlayer() is not { } player)
            return;
        _manager = MissionManager.Get(player);
        // Rows are added before subscribing, and _manager is set first because the handler reads
        // each mission through it.
        foreach (var (key, _) in _manager.GetMissions().ToArray())
            OnMissionUpdate(key, MissionManager.Operation.Add);
        _manager.onMissionsUpdate += OnMissionUpdate;
    }
}
