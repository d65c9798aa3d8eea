using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    /// <summary>How the level went before, in this run, and both merged (only after a completed run).</summary>
    public struct LevelEndResults
    {
        public LevelResult? OldResult { get; set; }
        public LevelResult? NewResult { get; set; }
        public LevelResult? MergedResult { get; set; }

        public void Clear() => (OldResult, NewResult, MergedResult) = (null, null, null);
    }

    /// <summary>What the manager knows of the level being played.</summary>
    public sealed class CurrentLevelInfo
    {
        public LevelEndResults results;

        /// <summary>Set only for a level opened with menus of its own.</summary>
        public GameOverMenu? gameOverMenu;
        public PauseMenu? pauseMenu;

        /// <summary>The end of the level has been handled.</summary>
        public bool Handled { get; set; }

        public void OnLevelLoad()
        {
            results.Clear();
            Handled = false;
        }

        public void OnLevelUnload()
        {
            results.Clear();
            gameOverMenu = null;
            pauseMenu = null;
        }
    }
}
