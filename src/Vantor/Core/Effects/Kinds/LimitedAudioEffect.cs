namespace Vantor;

/// <summary>A sound that stays silent when the same sound started in the same cache a moment ago.</summary>
/// <remarks>Sounds count as the same when their object and clip names agree in the first 16 characters.</remarks>
public class LimitedAudioEffect : AudioEffect
{
    private const int MaxKeyLength = 16;
    private const int ClipsNamedInKey = 2;

    public float minDelay = 0.2f;

    private string _dictionaryKey = "";

    private Manager? AudioManager { get; set; }

    protected override void OnPlay()
    {
        if (Cache.IsAlive() && minDelay > 0)
        {
            AudioManager ??= Manager.Get(Cache);
            PrepareDictionaryKey();
            if (BirthTime - AudioManager.GetLastBirthTime(_dictionaryKey) < minDelay)
                return;
        }
        base.OnPlay();
        AudioManager?.SetLastBirthTime(_dictionaryKey, BirthTime);
    }

    private void PrepareDictionaryKey()
    {
        if (!string.IsNullOrWhiteSpace(_dictionaryKey))
            return;
        var key = SceneObject.Name;
        for (var i = 0; i < ClipsNamedInKey; i++)
            key += NameAt(startClips, i) + NameAt(cycleClips, i) + NameAt(endClips, i);
        key = key.Replace(" ", "");
        _dictionaryKey = key[..Math.Min(key.Length, MaxKeyLength)];
    }

    private static string? NameAt(AudioClip[]? clips, int index) => clips?.ElementAtOrDefault(index)?.Name;

    /// <summary>When each limited sound of one cache last started.</summary>
    public sealed class Manager
    {
        private const string c_key = "limited_audio_manager_k";

        private readonly Dictionary<string, float> _lastPlayDictionary = [];

        public static Manager Get(ReusableCache reusableCache)
        {
            reusableCache.TryGetExtra(c_key, out Manager? manager);
            if (manager is null)
                reusableCache.SetExtra(c_key, manager = new Manager());
            return manager;
        }

        public float GetLastBirthTime(string key) => _lastPlayDictionary.GetValueOrDefault(key, float.NegativeInfinity);

        public void SetLastBirthTime(string key, float birthTime) => _lastPlayDictionary[key] = birthTime;
    }
}
