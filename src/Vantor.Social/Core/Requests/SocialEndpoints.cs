/*
 * Builds the client's request addresses from two host settings, one for the proxy and one for
 * chat. The constructor turns them into roots and the other properties append paths, so changing a
 * parent such as TeamEp moves its children. Production and development have separate sets, and a
 * set keeps the hosts it was built with. Current asks GenericResponseOps for the environment on
 * each read, so a held result does not follow a change of configuration. With an empty proxy host
 * the proxy addresses lack a scheme, and RequestSender refuses them.
 */
namespace Vantor.Social;

/// <summary>The addresses of one server set. Its hosts are settings; while they are empty nothing is contacted.</summary>
public sealed class SocialEndpoints
{
    public const string ProxyHostSetting = "social.proxyHost";
    public const string ChatHostSetting = "social.chatHost";
    public const string DevProxyHostSetting = "social.devProxyHost";
    public const string DevChatHostSetting = "social.devChatHost";

    private static readonly PerRun<SocialEndpoints> Production = new(() => new(ProxyHostSetting, ChatHostSetting));
    private static readonly PerRun<SocialEndpoints> Development = new(() =>
        new(DevProxyHostSetting, DevChatHostSetting)
    );

    private SocialEndpoints(string proxySetting, string chatSetting)
    {
        HealthCheckEp = Root(Settings.Get(proxySetting), "https", "http");
        // A local chat server must be set with ws to stay in the clear; one set with http comes
        // back as wss. With an empty host, ChatEp is the bare path, not an empty string.
        ChatEp = Root(Settings.Get(chatSetting), "wss", "ws") + "/chat_server/api/v1";
    }

    /// <summary>The production set.</summary>
    public static SocialEndpoints SocialConst => Production.Value;

    /// <summary>The development set.</summary>
    public static SocialEndpoints SocialConstDev => Development.Value;

    /// <summary>The set that the client's configuration selects at this moment.</summary>
    public static SocialEndpoints Current =>
        GenericResponseOps.IsProductionEnvironment() ? SocialConst : SocialConstDev;

    public string HealthCheckEp { get; }
    public string ChatEp { get; }
    public string Api => HealthCheckEp + "/proxy/api/v1";

    public string PlayerApi => Api + "/player";
    public string PlayerEp => PlayerApi;
    public string PlayerUp => PlayerApi + "/save";
    /// <summary>
    /// The braces are literal text, not interpolation, so the id has to be put in before sending.
    /// PlayerScoreEp works the same way.
    /// </summary>
    public string GetPlayerWithSocialIDEp => PlayerApi + "/{socialId}/detail";

    public string LeaderboardEp => Api + "/leaderboard";
    public string PlayerScoreEp => LeaderboardEp + "/{id}/score";
    public string BoardEp => LeaderboardEp + "/get_board_ext";
    public string EventGroupEp => LeaderboardEp + "/get_group";
    public string UserEp => LeaderboardEp + "/get_user";

    public string TournamentEp => Api + "/tournament";
    public string TournamentsAll => TournamentEp + "/all";
    public string TournamentsMine => TournamentEp + "/mine";
    public string TournamentsResult => TournamentEp + "/result";
    public string TournamentAddScoreEp => TournamentEp + "/score";
    public string TournamentAddScoresEp => TournamentEp + "/scores";
    public string TournamentInit => TournamentEp + "/init";
    public string TournamentGetBoardEp => TournamentEp + "/get_board";
    public string TournamentJoinEp => TournamentEp + "/join";
    /// <summary>
    /// Built from TournamentEp, so a change to TournamentsResult does not move it.
    /// </summary>
    public string TournamentClaimEp => TournamentEp + "/result/claim";
    public string TournamentRefreshEp => TournamentEp + "/refresh";
    public string TournamentGetStatesEp => TournamentEp + "/states";

    public string HonorWallEp => Api + "/honorwall";
    public string HonorWallGrantEp => HonorWallEp + "/grant";

    public string TeamEp => Api + "/team";
    public string GetTeamsEp => TeamEp + "/suggest";
    public string SearchTeamsEp => TeamEp + "/search";
    public string GetTeamDetailEp => TeamEp + "/detail";
    public string JoinTeamEp => TeamEp + "/join";
    public string CreateTeamEp => TeamEp + "/create";
    public string UpdateTeamEp => TeamEp + "/update";
    public string LeaveTeamEp => TeamEp + "/leave";
    public string PromoteTeamMemberEp => TeamEp + "/promote_member";
    public string DemoteTeamMemberEp => TeamEp + "/demote_member";
    public string KickTeamMemberEp => TeamEp + "/kick_member";
    public string AcceptJoinEp => TeamEp + "/accept";
    public string RejectJoinEp => TeamEp + "/reject";
    public string JoinRequestsEp => TeamEp + "/join_requests";
    public string PlayerJoinRequestsEp => TeamEp + "/player_join_requests";
    public string IncrementStatEp => TeamEp + "/stat/increment";

    public string GetInboxEp => Api + "/inbox/get";
    public string InboxReadEp => Api + "/inbox/mark_as_read";

    // Only a server on this machine may be reached in the clear, and only when the setting spells the scheme out.
    private static string Root(string host, string secureScheme, string plainScheme)
    {
        // All three tests must hold. A local host without a scheme, such as localhost:5000, fails
        // them because the parser takes localhost for the scheme, so it gets the secure one below.
        if (
            Uri.TryCreate(host, UriKind.Absolute, out var address)
            && address.Scheme == plainScheme
            && address.IsLoopback
        )
            return host.TrimEnd('/');

        // Drops any scheme given, and trailing slashes because the appended paths start with one.
        // A remote host set with http therefore becomes https.
        return host.Length == 0 ? "" : $"{secureScheme}://{host.Split("://")[^1].TrimEnd('/')}";
    }
}
