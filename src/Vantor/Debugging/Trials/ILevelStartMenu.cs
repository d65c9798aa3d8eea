namespace Vantor.Test;

/// <summary>A menu manager that can hold a level behind a "tap to start" menu.</summary>
public interface ILevelStartMenu
{
    /// <summary>False if no such menu can be opened.</summary>
    bool OpenMenu(BaseLevelPlayer player, int menuIndex, Action onStarted);
}
