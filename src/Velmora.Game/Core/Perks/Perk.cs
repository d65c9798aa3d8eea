/*
 * Pairs a perk kind with its numbers and forwards each operation to the PerkDefinition, which
 * holds the behaviour but gets the values passed in. Designed values stay in one array, while
 * upgrades normally go to a working copy that is made on first use. ChangeValue is the place where
 * the two arrays are kept in step.
 */
namespace Vantor.Velmora;

/// <summary>A reward, price, buff or penalty: a kind with its values. Upgrades change a working copy of the values.</summary>
[Serializable]
public sealed class Perk
{
    /// <summary>The seed that asks a kind with a random outcome for a fresh draw.</summary>
    public const int NoSeed = -1;

    public PerkDefinition perkDefinition = null!;
    /// <summary>
    /// Clone hands on this same array, so a change of the base values through one perk reaches the
    /// base of its clones, though not a working copy they have already made.
    /// </summary>
    public float[] values = [];

    private float[]? _runtimeValues;

    /// <summary>
    /// Copied on first read and kept from then on; later changes to the base values do not arrive
    /// here by themselves.
    /// </summary>
    public float[] RuntimeValues => _runtimeValues ??= [.. values];

    /// <summary>A perk over the same base values, without the changes made to the working copy.</summary>
    public Perk Clone() => new() { perkDefinition = perkDefinition, values = values };

    /// <inheritdoc cref="PerkDefinition.ApplyPerk"/>
    public void ApplyPerk(
        LevelPlayer levelPlayer,
        bool sourceLevel,
        string source,
        string sourceDesc,
        UICollection<PerkView>? perkViewCollection = null,
        int overrideSeed = NoSeed
    ) =>
        perkDefinition.ApplyPerk(
            levelPlayer,
            RuntimeValues,
            sourceLevel,
            source,
            sourceDesc,
            perkViewCollection,
            overrideSeed
        );

    public bool IsAppliable(LevelPlayer levelPlayer) => perkDefinition.IsAppliable(levelPlayer, RuntimeValues);

    public void UpdateUI(LevelPlayer levelPlayer, UICollection<PerkView> perkViewCollection) =>
        perkDefinition.UpdateUI(levelPlayer, RuntimeValues, perkViewCollection, NoSeed);

    public string GetDescription(
        LevelPlayer levelPlayer,
        string colorRGB = "",
        float size = 0,
        int overrideSeed = NoSeed
    ) => perkDefinition.GetDescription(levelPlayer, RuntimeValues, colorRGB, size, overrideSeed);

    public string GetShortDescription(LevelPlayer levelPlayer, int overrideSeed = NoSeed) =>
        perkDefinition.GetShortDescription(levelPlayer, RuntimeValues, overrideSeed);

    public string GetAmountDescription(LevelPlayer levelPlayer, int overrideSeed = NoSeed) =>
        perkDefinition.GetAmountDescription(levelPlayer, RuntimeValues, overrideSeed);

    public Sprite? GetIcon(LevelPlayer levelPlayer, int overrideSeed = NoSeed) =>
        perkDefinition.GetIcon(levelPlayer, values, overrideSeed);

    public void PlayLabelEffect(LevelPlayer levelPlayer, int overrideSeed = NoSeed) =>
        perkDefinition.PlayLabelEffect(levelPlayer, RuntimeValues, overrideSeed);

    public void PlayParticleEffect(LevelPlayer levelPlayer, int overrideSeed = NoSeed) =>
        perkDefinition.PlayParticleEffect(levelPlayer, RuntimeValues, overrideSeed);

    public void PlayParticleEffect(LevelPlayer levelPlayer, Vector3 position, int overrideSeed = NoSeed) =>
        perkDefinition.PlayParticleEffect(levelPlayer, position, RuntimeValues, overrideSeed);

    public void DisableAutoUIUpdate(LevelPlayer levelPlayer) => perkDefinition.DisableAutoUIUpdate(levelPlayer);

    /// <summary>Upgrades the perk, if its kind passes the filter. An empty filter passes every kind.</summary>
    public void ChangeValue(
        float change,
        PerkDefinition[]? includeOrExcludeFilter,
        bool excludeInstadInclude,
        bool percentage,
        bool changeBaseValue
    )
    {
        // Returns when the kind is listed in exclude mode, or not listed in include mode. A null
        // or empty filter fails the first test and lets the change through.
        if (
            includeOrExcludeFilter is [_, ..]
            && includeOrExcludeFilter.Contains(perkDefinition) == excludeInstadInclude
        )
            return;

        // Must be read before the base changes. A copy first made afterwards would already hold
        // the raised values, and the loop below would add the difference a second time.
        float[] working = RuntimeValues;
        if (!changeBaseValue)
        {
            // The base serves as the reference for percentages, so for amount perks they add up
            // and do not compound: from a base of 10, two changes of 10 percent give 11, then 12.
            perkDefinition.ChangeValue(values, working, change, percentage);
            return;
        }

        // The next call changes the array in place, so the old numbers are kept to work out the
        // difference.
        float[] before = [.. values];
        perkDefinition.ChangeValue(values, values, change, percentage);
        // Adds only the difference, which preserves earlier upgrades: with base 10 and working 12,
        // raising the base by 5 gives 15 and 17.
        for (int i = 0; i < working.Length; i++)
            working[i] += values[i] - before[i];
    }
}
