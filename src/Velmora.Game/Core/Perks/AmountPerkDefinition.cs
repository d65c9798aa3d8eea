namespace Vantor.Velmora;

/// <summary>A kind of perk whose one value is an amount of something that the main screen counts.</summary>
/// <remarks>Its formats get the shown amount as text, the raw value, and the shown amount as a number, by which
/// <see cref="CountFormat"/> names a thing in the singular or the plural.</remarks>
public abstract class AmountPerkDefinition : PerkDefinition
{
    public string descriptionFormat = "{0}";
    public string shortDescriptionFormat = "{0}";
    public string amountDescriptionFormat = "{0}";

    /// <summary>What the perk's view is titled.</summary>
    protected abstract string ViewName { get; }

    public override string GetDescription(
        LevelPlayer levelPlayer,
        float[] values,
        string colorRGB,
        float size,
        int overrideSeed
    )
    {
        string amount = Utility.FormatValueCompactStyle(OfferedValue(levelPlayer, values));
        if (!string.IsNullOrEmpty(colorRGB))
            amount = $"<color=#{colorRGB}>{amount}</color>";
        if (size > 0)
            amount = Format("<size={1}>{0}</size>", amount, size);
        return Format(descriptionFormat, amount, values[0], OfferedValue(levelPlayer, values));
    }

    public override string GetShortDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        Format(shortDescriptionFormat, OfferedText(levelPlayer, values), values[0], OfferedValue(levelPlayer, values));

    public override string GetAmountDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        Format(amountDescriptionFormat, OfferedText(levelPlayer, values), values[0], OfferedValue(levelPlayer, values));

    public override void ChangeValue(float[] baseValues, float[] values, float change, bool percentage) =>
        values[0] += percentage ? change / 100 * baseValues[0] : change;

    public override void UpdateUI(
        LevelPlayer levelPlayer,
        float[] values,
        UICollection<PerkView> perkViewCollection,
        int overrideSeed
    )
    {
        var view = perkViewCollection.AddElement();
        view.UpdateView(
            GetIcon(levelPlayer, values, overrideSeed),
            ViewName,
            GetDescription(levelPlayer, values, "", 0, overrideSeed),
            GetAmountDescription(levelPlayer, values, overrideSeed)
        );
        if (values[0] >= 0)
            view.SetAmountLabelColorToPositiveColor();
        else
            view.SetAmountLabelColorToNegativeColor();
    }

    protected static string Format(string format, params ReadOnlySpan<object?> arguments) =>
        CountFormat.Format(format, arguments);

    protected static VelmoraMainMenu MainMenu(LevelPlayer levelPlayer) =>
        GameComponent.Get(levelPlayer.GameContext!).MainMenu;

    protected static void ShowLabel(LevelPlayer levelPlayer, LabelEffectParameters label)
    {
        if (MainMenuLabelEffectPlayerLocator.TryGet(levelPlayer.GameContext!, out var player))
            player.PlayEffect(label);
    }

    /// <summary>The amount that the player is shown.</summary>
    protected abstract float DisplayValue(LevelPlayer levelPlayer, float[] values);

    /// <summary>
    /// The amount that a description promises: what taking the perk now will do. Unless a kind says otherwise, the
    /// shown amount.
    /// </summary>
    protected virtual float OfferedValue(LevelPlayer levelPlayer, float[] values) => DisplayValue(levelPlayer, values);

    private string OfferedText(LevelPlayer levelPlayer, float[] values) =>
        Utility.FormatValueCompactStyle(OfferedValue(levelPlayer, values));

    protected string AmountText(LevelPlayer levelPlayer, float[] values) =>
        Utility.FormatValueCompactStyle(DisplayValue(levelPlayer, values));
}
