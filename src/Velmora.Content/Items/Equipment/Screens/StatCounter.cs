namespace Vantor.Velmora.Content;

/// <summary>One of the hero's stats as a number, which swells when it changes.</summary>
internal sealed class StatCounter : CharacterStatView
{
    public StatType stat;
    public Label label = null!;
    public TweenPlayer swell = null!;

    private float? _shown;

    protected override void Show(VelmoraCharacter character)
    {
        float value = character[stat];
        if (_shown is { } shown && shown != value)
            swell.Restart();
        _shown = value;
        label.Text = Utility.FormatStatValue(stat, value);
    }
}
