using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    /// <summary>Loads and unloads the levels that the manager opens and closes.</summary>
    public interface ILevelLoader
    {
        BaseLevelPlayer? CurrentPlayer { get; set; }

        void Activate(MenuManager manager);

        void Deactivate();

        /// <param name="onLoad">Called once the level's game has started.</param>
        void LoadLevel(ALevelSet.ID id, System.Action<BaseLevelPlayer> onLoad, object? loadParameters);

        void UnloadLevel(System.Action onUnLoad);
    }
}
