namespace Vantor.Engine;

/// <summary>A tree of groups whose levels are exposed as named parameters, in decibels.</summary>
public sealed class SoundMixer : DataAsset
{
    private readonly Dictionary<string, MixerGroup> _parameters = [];

    public SoundMixer(string name, string? masterParameter = null)
    {
        Name = name;
        Master = Expose(new MixerGroup("Master", null), masterParameter);
    }

    public MixerGroup Master { get; }

    public MixerGroup AddGroup(string name, string? parameter = null, MixerGroup? parent = null) =>
        Expose(new MixerGroup(name, parent ?? Master), parameter);

    /// <summary>False, changing nothing, when no group is exposed under that name.</summary>
    public bool SetDecibels(string parameter, float decibels)
    {
        if (!_parameters.TryGetValue(parameter, out MixerGroup? group))
            return false;
        group.Decibels = decibels;
        return true;
    }

    public float? GetDecibels(string parameter) => _parameters.GetValueOrDefault(parameter)?.Decibels;

    private MixerGroup Expose(MixerGroup group, string? parameter)
    {
        if (parameter is not null)
            _parameters.Add(parameter, group);
        return group;
    }
}
