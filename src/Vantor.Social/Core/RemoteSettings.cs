/*
 * Maps the client's tuning values to remote keys through the current PublisherKit, with a built-in
 * fallback for each. Nothing is stored here, so each read asks the kit again and a value can
 * differ between two requests.
 */
namespace Vantor.Social;

/// <summary>Every remote configuration value that the client reads. Times are in seconds; a time-out of 0 means none.</summary>
internal static class RemoteSettings
{
    public static bool ChatEnabled => Get("orvelle_chat_enabled", false);
    public static int PlayerTimeout => Get("social_player_timeout", 5);
    public static int LeaderboardCachingInterval => Get("social_lb_caching_interval_seconds", 30);
    public static int InboxTimeout => Get("inbox_base_timeout", 30);
    public static int TournamentTimeout => Get("tournament_base_timeout", 30);
    public static int TournamentHealthCheckTimeout => Get("tournament_health_check_timeout", 5);
    public static int AddScoreTimeout => Get("tournament_add_score_timeout", 5);
    public static int AddScoresTimeout => Get("tournament_add_scores_timeout", 5);
    public static float TournamentUpdateInterval => Get("tournament_update_interval", 30f);
    public static float TournamentEndingSoonInterval => Get("tournament_ending_soon_update_interval", 5f);
    public static int TeamTimeout => Get("team_base_timeout", 30);
    public static int TeamHealthCheckTimeout => Get("team_health_check_timeout", 5);

    /// <summary>
    /// T comes from the fallback's literal: 30 asks for an int and 30f for a float, so changing a
    /// literal can also change the type asked for.
    /// </summary>
    private static T Get<T>(string key, T fallback)
        where T : IParsable<T> => PublisherKit.Current.GetRemote(key, fallback);
}
