namespace Vantor.Velmora;

/// <summary>Draws, by weight, one of the bundles of perks that the player can receive.</summary>
public sealed class RandomPerkPicker
{
    public PerkListWithWeight[] perkSetups = [];

    /// <summary>Null when no bundle qualifies. A picker's only bundle is given without any check.</summary>
    public Perk[]? GetRandomPerks(BaseGameContext context, out int perkIndex)
    {
        perkIndex = -1;
        if (perkSetups is [var only])
            return only.perks;

        var qualified = Array.FindAll(
            perkSetups,
            setup => setup.IsAppliable(context.MenuManager.CurrentLevel!) && setup.conditions.AreMet(context)
        );
        if (qualified.Length == 0)
            return null;

        foreach (var (index, setup) in qualified.Index())
            setup.PerkIndex = index;
        perkIndex = qualified.DrawIndex(setup => setup.weight);
        return qualified[perkIndex].perks;
    }

    public void ChangePerkValues(
        float change,
        PerkDefinition[]? includeOrExcludeFilter,
        bool excludeInsteadInclude,
        bool percentage,
        bool changeBaseValue
    )
    {
        foreach (var perk in perkSetups.SelectMany(setup => setup.perks))
            perk.ChangeValue(change, includeOrExcludeFilter, excludeInsteadInclude, percentage, changeBaseValue);
    }
}
