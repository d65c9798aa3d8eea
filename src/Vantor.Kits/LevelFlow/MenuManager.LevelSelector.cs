using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

public partial class MenuManager
{
    /// <summary>How the first play of a fresh game is steered.</summary>
    public enum FirstTimeMode
    {
        Standart,

        /// <summary>The first play opens <see cref="LevelSelector.firstTimeOpenLevelId"/>.</summary>
        FirstTimeLevel,

        /// <summary>The very first start goes straight into that level, past the main menu.</summary>
        FirstTimeLevelForced,
    }

    /// <summary>Chooses the level that Play and Next open.</summary>
    [Serializable]
    public struct LevelSelector
    {
        public ALevelSet.ID startLevelOverride;
        public bool alwaysStartFromFirstLevel;
        public ALevelSet.ID firstTimeOpenLevelId;
        public FirstTimeMode firstTimeMode;

        /// <summary>The boolean progress key that says the first-time level is still due; true when absent.</summary>
        public string save_firstTimeOpen;

        /// <summary>The next level to play; answering the first-time level uses it up and saves.</summary>
        public readonly ALevelSet.ID GetNextLevelToPlay(AGameContext context)
        {
            if (firstTimeMode != FirstTimeMode.Standart && IsFirstTimeDue(context))
            {
                context.GameProgressValue.SetBool(save_firstTimeOpen, false);
                context.RequestSave();
                return firstTimeOpenLevelId;
            }
            if (!alwaysStartFromFirstLevel)
                return context.GameProgressValue.NextLevelToPlay;
            return context.LevelData!.ToNearestLevelId(startLevelOverride);
        }

        public readonly bool ShouldSkipMainMenu(AGameContext context) =>
            firstTimeMode == FirstTimeMode.FirstTimeLevelForced && IsFirstTimeDue(context);

        private readonly bool IsFirstTimeDue(AGameContext context) =>
            context.GameProgressValue.GetBool(save_firstTimeOpen ?? "", true);
    }
}
