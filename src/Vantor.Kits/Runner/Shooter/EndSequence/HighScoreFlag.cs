namespace Vantor.ShooterRunner;

/// <summary>Marks the row at which the last run ended.</summary>
public sealed class HighScoreFlag : Component, IComponentExtension
{
    public void Start(BaseComponent.InitArgs initData) { }

    /// <summary>The saved row, one reader a level player.</summary>
    public sealed class Data
    {
        public const string c_key = "high_score_data_gkjnkyjrflbj";
        public const string c_high_score_save = "high_score_save_jhmnotirjd";

        /// <summary>The name the save keeps the row under as its owner, so that the game's write there is refused.</summary>
        public const string SaveOwner = "Vantor.ShooterRunner.HighScoreFlag";

        private LevelPlayer _player = null!;

        public BaseGameContext Context => _player.GameContext;

        /// <summary>
        /// The row at which the last run ended, whether or not it was the farthest; 0 when there was none, or no game
        /// context keeps a save.
        /// </summary>
        public int HighScoreIndex => Read(_player.GameContext);

        /// <summary>
        /// The row at which the last run ended, read from a game context with no level playing, as a title screen
        /// does; 0 when there was none or <paramref name="context"/> has been destroyed.
        /// </summary>
        public static int SavedIndex(BaseGameContext context)
        {
            ArgumentNullException.ThrowIfNull(context);
            return Read(context);
        }

        private static int Read(BaseGameContext? context) =>
            context.IsAlive() ? context!.BaseGameProgressValue.GetInt(c_high_score_save) : 0;

        public static Data Get(LevelPlayer player)
        {
            ArgumentNullException.ThrowIfNull(player);
            if (!player.TryGetExtra<Data>(c_key, out var data))
            {
                data = new Data { _player = player };
                player.SetExtra(c_key, data);
            }
            return data;
        }

        public void SaveHighScore(int lineIndex) => Context.SaveInt(c_high_score_save, lineIndex, SaveOwner);

        public void ResetHighScore() => SaveHighScore(0);
    }
}
