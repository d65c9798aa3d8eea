namespace Vantor.Velmora;

/// <summary>A kind of perk: what its values mean, and how it is applied, described and shown.</summary>
/// <remarks>
/// A kind with a random outcome draws anew on every call, so callers that show a perk before they apply it pass one
/// <c>overrideSeed</c> to all their calls.
/// </remarks>
public abstract class PerkDefinition : DataAsset
{
    public Sprite? icon;
    public string perkName = "";

    /// <summary>A perk of this kind.</summary>
    public Perk Of(float value = 1) => new() { perkDefinition = this, values = [value] };

    /// <summary>Gives the perk to the player.</summary>
    /// <param name="sourceLevel">True for an effect that lasts for this world, false for one rebuilt from equipment.</param>
    public abstract void ApplyPerk(
        LevelPlayer levelPlayer,
        float[] values,
        bool sourceLevel,
        string source,
        string sourceDesc,
        UICollection<PerkView>? perkViewCollection,
        int overrideSeed
    );

    /// <summary>A sentence whose amount has a hex colour (empty for none) and a text size (0 for none).</summary>
    public abstract string GetDescription(
        LevelPlayer levelPlayer,
        float[] values,
        string colorRGB,
        float size,
        int overrideSeed
    );

    public abstract string GetShortDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed);

    public abstract string GetAmountDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed);

    public abstract Sprite? GetIcon(LevelPlayer levelPlayer, float[] values, int overrideSeed);

    /// <summary>Upgrades <paramref name="values"/>; a percentage is taken of <paramref name="baseValues"/>.</summary>
    public abstract void ChangeValue(float[] baseValues, float[] values, float change, bool percentage);

    public abstract void UpdateUI(
        LevelPlayer levelPlayer,
        float[] values,
        UICollection<PerkView> perkViewCollection,
        int overrideSeed
    );

    public virtual void PlayParticleEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed) { }

    public virtual void PlayParticleEffect(
        LevelPlayer levelPlayer,
        Vector3 position,
        float[] values,
        int overrideSeed
    ) { }

    public virtual void PlayLabelEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed) { }

    /// <summary>Holds the main screen's counter still until the perk's particles land on it.</summary>
    public virtual void DisableAutoUIUpdate(LevelPlayer levelPlayer) { }

    /// <summary>False for a price that the player cannot pay.</summary>
    public virtual bool IsAppliable(LevelPlayer levelPlayer, float[] values) => true;

    /// <summary>Makes a draw that one seed always repeats, without making the draws after it predictable.</summary>
    protected static T Draw<T>(int overrideSeed, Func<T> draw)
    {
        if (overrideSeed == Perk.NoSeed)
            return draw();
        int salt = Rng.Range(0, int.MaxValue);
        Rng.Seed(overrideSeed);
        try
        {
            return draw();
        }
        finally
        {
            // The clock alone would repeat the following draws for every preview made in one frame.
            Rng.Seed(DateTimeManager.Instance.Now.Ticks ^ salt);
        }
    }
}
