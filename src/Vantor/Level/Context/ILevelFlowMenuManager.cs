namespace Vantor;

/// <summary>What the library knows of a menu manager that runs a game of short levels.</summary>
public interface ILevelFlowMenuManager
{
    event Action<BaseLevelPlayer>? OnPlayerCreated;

    BaseLevelPlayer? CurrentPlayer { get; }
    ALevelSet.ID LastOpenedLevelId { get; }

    bool TryGetLastOpenedLinearIndex(out int index);
}
