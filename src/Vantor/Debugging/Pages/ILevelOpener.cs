namespace Vantor;

/// <summary>A level-flow menu manager that lets the debug menu jump between levels.</summary>
public interface ILevelOpener : ILevelFlowMenuManager
{
    /// <summary>False until the manager has a game context with a level set to open levels from.</summary>
    bool CanOpenLevels { get; }

    bool TryOpenLevel(ALevelSet.ID id);
}
