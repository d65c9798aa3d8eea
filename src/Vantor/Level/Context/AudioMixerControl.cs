/*
 * Keeps one decibel figure per mixer parameter in a cache that reads are answered from, and pushes
 * each change to the listed mixers and to those that have loaded since. Linear volumes go through
 * SetValue, which checks and converts them and, while AutoSave is on, writes the save; the Raw
 * properties go straight to SetMixerValue and request no save. Initialize has to run before saved
 * volumes can be read or written, because it supplies the context.
 */
namespace Vantor;

/// <summary>The player's volume settings: linear in the save and the interface, decibels on the mixers.</summary>
public sealed class AudioMixerControl : DataAsset
{
    /// <summary>
    /// Keeps the logarithm in SetValue finite: a volume of 0 becomes 0.0001, which is -80 dB,
    /// instead of minus infinity.
    /// </summary>
    private const float c_minValue = 0.0001f;
    private const string c_dataPrefix = "audio:";

    public SoundMixer[] mixers = [];
    public AssetLink<SoundMixer>[] addressedMixers = [];
    public string music = "Music";
    public string fx = "FX";
    public string master = "Master";

    private readonly Dictionary<string, float> _cachedValues = [];
    private readonly HashSet<SoundMixer> _loadedMixers = [];
    private BaseGameContext? _context;
    private bool _autoSave = true;
    private bool _isLoaded;

    /// <summary>Whether one of <see cref="addressedMixers"/> has finished loading.</summary>
    public bool IsLoaded => _isLoaded;

    /// <summary>Whether every change is written to the save; turning it on writes the current values.</summary>
    public bool AutoSave
    {
        get => _autoSave;
        set
        {
            if (_autoSave == value)
                return;
            _autoSave = value;
            if (value)
                SaveAll();
        }
    }

    public float Music
    {
        get => GetValue(music);
        // Checked here as well as in SetValue, so that the exception names the property that was
        // set.
        set => SetValue(music, Volume(value, nameof(Music)));
    }

    public float FX
    {
        get => GetValue(fx);
        set => SetValue(fx, Volume(value, nameof(FX)));
    }

    public float Master
    {
        get => GetValue(master);
        set => SetValue(master, Volume(value, nameof(Master)));
    }

    public float MusicRaw
    {
        get => GetMixerValue(music);
        set => SetMixerValue(music, Refuse.NotANumber(value, nameof(MusicRaw)));
    }

    public float FXRaw
    {
        get => GetMixerValue(fx);
        set => SetMixerValue(fx, Refuse.NotANumber(value, nameof(FXRaw)));
    }

    public float MasterRaw
    {
        get => GetMixerValue(master);
        set => SetMixerValue(master, Refuse.NotANumber(value, nameof(MasterRaw)));
    }

    private string[] Parameters => [music, fx, master];

    public void Initialize(BaseGameContext context)
    {
        _context = context;
        // UpdateAll need not wait for these loads: it fills the cache, and OnMixerLoaded replays
        // the cache to each mixer that arrives later.
        foreach (var link in addressedMixers)
            link.LoadAsync().Completed += OnMixerLoaded;
        UpdateAll();
    }

    /// <summary>Applies the saved settings. A volume outside none to full is named and gives way to the current one.</summary>
    public void UpdateAll()
    {
        if (_context is null)
            return;
        // Off during the loop so that SetValue does not save after each key; turning it on again
        // below writes the three volumes with one request.
        AutoSave = false;
        foreach (var key in Parameters)
        {
            // A key that was never set reads as 0 dB, so with nothing saved the volume comes out
            // at about 1, full.
            float current = GetValue(key);
            float saved = _context.BaseGameProgressValue.GetFloat(c_dataPrefix + key, current);
            if (saved is < 0 or > 1)
            {
                Log.Warning(
                    $"The save keeps {saved} under \"{c_dataPrefix + key}\", outside the volumes from 0 to 1; {current} is used instead."
                );
                saved = current;
            }
            SetValue(key, saved);
        }
        AutoSave = true;
    }

    /// <summary>Writes the volumes to the save; before <see cref="Initialize"/> there is none, and the mixers keep them.</summary>
    public void SaveAll()
    {
        if (_context is null)
            return;
        foreach (var key in Parameters)
            _context.BaseGameProgressValue.SetFloat(c_dataPrefix + key, GetValue(key));
        _context.RequestSave();
    }

    public float GetMixerValue(string key) => _cachedValues.GetValueOrDefault(key);

    public void SetMixerValue(string key, float decibels)
    {
        // Minus infinity is silence.
        _cachedValues[key] = Refuse.NotANumber(decibels, nameof(decibels));
        foreach (var mixer in mixers.Concat(_loadedMixers))
            mixer.SetDecibels(key, decibels);
    }

    /// <summary>
    /// Undoes the conversion in SetValue: -80 dB gives 0, and 0 dB gives (1 - 0.0001) * 1.0001,
    /// about 1. Multiplying by 1.0001 only approximates dividing by 0.9999, so a round trip is
    /// close rather than exact.
    /// </summary>
    public float GetValue(string key) => (MathF.Pow(10, GetMixerValue(key) * 0.05f) - c_minValue) * (1 + c_minValue);

    public void SetValue(string key, float linear)
    {
        Volume(linear, nameof(linear));
        // For example, 0.5 becomes 0.50005, about -6 dB, and 1 becomes 0 dB.
        SetMixerValue(key, 20 * MathF.Log10(linear * (1 - c_minValue) + c_minValue));
        if (AutoSave)
            SaveAll();
    }

    private static float Volume(float linear, string parameter) =>
        linear is >= 0 and <= 1
            ? linear
            : throw new ArgumentOutOfRangeException(parameter, linear, "A volume runs from 0 (silent) to 1 (full).");

    private void OnMixerLoaded(AssetLoad load)
    {
        _isLoaded = true;
        if (load.UntypedResult is not SoundMixer mixer)
            return;
        _loadedMixers.Add(mixer);
        foreach (var (key, decibels) in _cachedValues)
            mixer.SetDecibels(key, decibels);
    }
}
