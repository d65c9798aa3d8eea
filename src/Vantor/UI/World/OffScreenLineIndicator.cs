/*
 * Connects every start target with every end target, setting the line points anew late in each
 * frame so that they follow moving targets. Start targets belong to this component alone, while
 * the ends come from the manager that Start fetches by index and other users may share. Start also
 * files this component under its slot, where TryGet looks it up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Draws a line from each of its start targets to each target of a shared manager.</summary>
public class OffScreenLineIndicator : Component, IComponentExtension
{
    public int managerIndex = 1;

    /// <summary>Its slot among the level's line indicators.</summary>
    public int singletonIndex;

    /// <summary>Only the first collection is drawn with.</summary>
    public UICollection<LineRenderer>[] lines = [];

    private readonly OffScreenManager _startTargets = new();
    private OffScreenManager? _manager;

    public static bool TryGet(
        LevelPlayer player,
        int index,
        [NotNullWhen(true)] out OffScreenLineIndicator? indicator
    ) => Singleton<OffScreenLineIndicator>.TryGet(player, index, out indicator);

    public void Start(BaseComponent.InitArgs initData)
    {
        Singleton<OffScreenLineIndicator>.Set(initData.player, singletonIndex, this);
        _manager = OffScreenManager.Get(initData.player, managerIndex);
        foreach (var collection in lines)
            collection.Count = 0;
    }

    public void RegisterStartTarget(OffScreenManager.TargetData data) => _startTargets.RegisterSingle(data);

    public void RegisterStartTarget(OffScreenManager.IndicatorData data) =>
        RegisterStartTarget(new OffScreenManager.TargetData(data));

    public bool UnregisterStartTarget(object owner) => _startTargets.RemoveAll(owner);

    public bool UnregisterStartTarget(OffScreenManager.IndicatorData data) => _startTargets.RemoveAll(data.transform);

    /// <summary>
    /// Adds an end target to the shared manager, so Start must have run; start targets can be
    /// registered before that.
    /// </summary>
    public void Register(OffScreenManager.IndicatorData data) =>
        _manager!.RegisterSingle(new OffScreenManager.TargetData(data));

    public bool UnRegister(OffScreenManager.IndicatorData data) => _manager!.RemoveAll(data.transform);

    protected override void LateTick()
    {
        if (_manager is null)
            return;
        var (starts, ends) = (_startTargets.Targets, _manager.Targets);
        // One line for each pair, which needs at least one collection in lines. With no starts or
        // no ends the count is 0, so the loop is skipped and never divides by zero.
        lines[0].Count = starts.Count * ends.Count;
        for (var i = 0; i < lines[0].Count; i++)
        {
            var points = lines[0][i].Points;
            points.Clear();
            points.Add(starts[i / ends.Count].target.WorldPosition);
            points.Add(ends[i % ends.Count].target.WorldPosition);
        }
    }
}
