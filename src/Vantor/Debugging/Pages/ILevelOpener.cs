namespace Vantor;

/// <summary>A level-flow menu manager that lets the debug menu jump between levels.</summary>
public interface ILevelOpener : ILevelFlowMenuManager
{
    /// <summary>False until the first of its extra menus exists.</summary>
    bool CanOpenLevels { get; }

    bool TryOpenLevel(ALevelSet.ID id);
}
