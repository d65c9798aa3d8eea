/*
 * Keeps scores that wait for upload in Preferences, one queue for each pair of tournament and
 * schedule id. An index under its own key lists the queue keys, and the code that walks over the
 * stored runs starts from it. Building a key through GetOfflineScoresKey adds it to the index, and
 * DeleteQueue removes queue and entry together, so use these two and do not touch the keys
 * directly. Changes are flushed with Preferences.Save.
 */
namespace Vantor.Social;

public sealed partial class TournamentDataStore
{
    /// <summary>
    /// Part of the stored keys: after a change, queues saved under the old prefix are no longer
    /// found.
    /// </summary>
    public const string OfflineScoresKeyPrefix = "OfflineScores_Tournament_";
    public const string OfflineScoresKeyIndex = "OfflineScores_KeyIndex";

    /// <summary>Queues a score and writes it to disk at once, since the caller is told that it was accepted.</summary>
    public void SaveOfflineScore(int tournamentId, int scheduleId, int score) =>
        SaveQueue(
            tournamentId,
            scheduleId,
            [.. GetOfflineScores(tournamentId, scheduleId), new(score, PublisherKit.UnixSeconds)]
        );

    /// <summary>The run's queue, oldest first. Reading it lists the run in the index.</summary>
    public List<OfflineScore> GetOfflineScores(int tournamentId, int scheduleId) =>
        SocialJson.Load<List<OfflineScore>>(GetOfflineScoresKey(tournamentId, scheduleId)) ?? [];

    /// <summary>Removes uploaded scores, and keeps those that were queued meanwhile.</summary>
    public void RemoveOfflineScores(int tournamentId, int scheduleId, List<OfflineScore> uploaded)
    {
        // Read again at this point to include scores queued during the upload. Records compare by
        // value and Remove takes out one match, so with 50 queued twice in the same second and one
        // of them uploaded, the other stays.
        var queue = GetOfflineScores(tournamentId, scheduleId);
        uploaded.ForEach(score => queue.Remove(score));
        if (queue.Count == 0)
            DeleteOfflineScores(tournamentId, scheduleId);
        else
            SaveQueue(tournamentId, scheduleId, queue);
    }

    public void DeleteOfflineScores(int tournamentId, int scheduleId) =>
        DeleteQueue(GetOfflineScoresKey(tournamentId, scheduleId));

    /// <summary>The runs in the index. Entries that name no run are deleted.</summary>
    public List<TournamentAndScheduleId> GetAllOfflineScoreTournaments()
    {
        var runs = new List<TournamentAndScheduleId>();
        // The loop runs over a list read from storage beforehand, so DeleteQueue can rewrite the
        // index meanwhile.
        foreach (var key in GetAllKeysFromIndex())
        {
            if (ParseTournamentKey(key) is { } run)
                runs.Add(run);
            else
                DeleteQueue(key);
        }
        return runs;
    }

    public void CleanupAllOfflineScores()
    {
        // Entries without the prefix are left in place.
        foreach (var key in GetAllKeysFromIndex().Where(key => key.StartsWith(OfflineScoresKeyPrefix)))
            DeleteQueue(key);
        Preferences.Save();
        TournamentOps.Logger.Info("Cleaned up all offline tournament scores");
    }

    private static void SaveQueue(int tournamentId, int scheduleId, List<OfflineScore> queue)
    {
        SocialJson.Save(GetOfflineScoresKey(tournamentId, scheduleId), queue);
        Preferences.Save();
    }

    /// <summary>
    /// The queue goes first, then its entry. Removing the entry saves Preferences, which covers
    /// both deletions.
    /// </summary>
    private static void DeleteQueue(string key)
    {
        Preferences.Delete(key);
        RemoveKeyFromIndex(key);
    }

    /// <summary>
    /// Tournament 12 with schedule 3 gives "OfflineScores_Tournament_12_3". Asking for a key has a
    /// side effect: it enters the key in the index, even for a read.
    /// </summary>
    private static string GetOfflineScoresKey(int tournamentId, int scheduleId)
    {
        var key = $"{OfflineScoresKeyPrefix}{tournamentId}_{scheduleId}";
        AddKeyToIndex(key);
        return key;
    }

    private static TournamentAndScheduleId? ParseTournamentKey(string key)
    {
        // Exactly two parts must remain: "12_3" gives 12 and 3, while "12" or "12_3_4" gives null.
        // Parts that are not numbers or do not fit an int are logged and also give null.
        if (key.Replace(OfflineScoresKeyPrefix, "").Split('_') is not [var tournament, var schedule])
            return null;

        try
        {
            return new(int.Parse(tournament), int.Parse(schedule));
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            TournamentOps.Logger.Error($"Failed to parse tournament key: {key} + {exception.Message}");
            return null;
        }
    }

    private static List<string> GetAllKeysFromIndex()
    {
        try
        {
            return SocialJson.Read<List<string>>(Preferences.GetString(OfflineScoresKeyIndex)) ?? [];
        }
        catch (JsonException)
        {
            // An unreadable index counts as empty, so reading and queuing scores go on, and the
            // next key added starts a new list.
            return [];
        }
    }

    private static void AddKeyToIndex(string key)
    {
        // The check keeps keys unique, so RemoveKeyFromIndex needs to remove one entry, and it
        // avoids a write when the key is already listed.
        var keys = GetAllKeysFromIndex();
        if (!keys.Contains(key))
            SaveKeyIndex([.. keys, key]);
    }

    private static void RemoveKeyFromIndex(string key)
    {
        var keys = GetAllKeysFromIndex();
        if (keys.Remove(key))
            SaveKeyIndex(keys);
    }

    private static void SaveKeyIndex(List<string> keys)
    {
        SocialJson.Save(OfflineScoresKeyIndex, keys);
        Preferences.Save();
    }

    /// <summary>A queued score, and when it was queued in Unix seconds.</summary>
    public sealed record OfflineScore(
        [property: JsonPropertyName("Score")] int Score,
        [property: JsonPropertyName("Timestamp")] long Timestamp
    );
}
