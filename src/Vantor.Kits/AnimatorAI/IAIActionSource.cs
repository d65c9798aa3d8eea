namespace Vantor.AnimatorAI;

/// <summary>Numbered actions that an action state starts, updates while it is active and ends.</summary>
public interface IAIActionSource
{
    /// <summary>For tooling that lists the actions by index.</summary>
    int ActionCount { get; }

    string GetActionName(int index);

    bool StartAction(int index);

    /// <summary>The action's condition; an action state writes it into its parameter.</summary>
    bool UpdateAction(int index);

    void EndAction(int index);
}
