/*
 * Turns the designed amount in values[0] into a change of the player's items. GetFinalValue works
 * out the real amount, and payment, the affordability check, descriptions, labels and particles
 * all go through it, so a change there alters both what is shown and what is paid. Stackable items
 * change a quantity and raise a transaction event; others are added to an item set as single
 * items.
 */
namespace Vantor.Velmora;

/// <summary>Gives an amount of an item, or takes it as a price when the amount is negative.</summary>
public sealed class ItemPerkDefinition : AmountPerkDefinition
{
    public ItemSet.ItemPath itemPath;

    /// <summary>An optional item whose quantity raises the amount: by as much, or by as many percent.</summary>
    public ItemSet.ItemPath incomeIncreaser;
    public bool incomeIncreaserFlat;
    public LabelEffectParameters labelEffectParameters = new("{0}");

    protected override string ViewName => itemPath.Item.name;

    /// <summary>What the player really gets for a designed amount.</summary>
    public float GetFinalValue(LevelPlayer levelPlayer, float value)
    {
        // An item that does not stack is given once, whatever amount was designed.
        if (!itemPath.Stackable)
            return 1;
        if (!incomeIncreaser.IsValid)
            return value;
        float increase = Held(levelPlayer, incomeIncreaser);
        // For a value of 10 with 25 of the increaser held, flat gives 10 + 25 = 35 and percent
        // gives 10 + 0.25 * 10 = 12.5.
        return value + (incomeIncreaserFlat ? increase : increase / 100 * value);
    }

    public override void ApplyPerk(
        LevelPlayer levelPlayer,
        float[] values,
        bool sourceLevel,
        string source,
        string sourceDesc,
        UICollection<PerkView>? perkViewCollection,
        int overrideSeed
    )
    {
        var context = levelPlayer.GameContext!;
        if (itemPath.Stackable)
        {
            float amount = GetFinalValue(levelPlayer, values[0]);
            var quantities = context.BaseGameProgressValue.GetQuantityItemSet(itemPath.set);
            // The cast drops the fraction, so 12.5 adds 12. The add comes before the event, which
            // reports the new quantity.
            quantities.Add(itemPath.id, (int)amount);
            context.EventBusManager.Invoke(
                new TransactionSucceedEvent(itemPath.Item.name, amount, quantities[itemPath.id], source, sourceDesc)
            );
        }
        else
        {
            context.BaseGameProgressValue.GetItemSet(itemPath.set).AddItem(itemPath.id);
        }

        context.RequestSave();
        if (perkViewCollection is not null)
            UpdateUI(levelPlayer, values, perkViewCollection, overrideSeed);
    }

    public override bool IsAppliable(LevelPlayer levelPlayer, float[] values)
    {
        float amount = GetFinalValue(levelPlayer, values[0]);
        // A gain can always be applied; a price must be covered by what is held. A price of -50
        // with 30 held leaves -20 and fails, while with 50 held it leaves 0 and passes.
        return amount >= 0 || amount + Held(levelPlayer, itemPath) >= 0;
    }

    public override void ChangeValue(float[] baseValues, float[] values, float change, bool percentage)
    {
        base.ChangeValue(baseValues, values, change, percentage);
        // Keeps upgraded amounts whole. MathF.Round sends halves to the even number, so 11.5 and
        // 12.5 both become 12.
        values[0] = MathF.Round(values[0]);
    }

    /// <summary>
    /// An icon set on the definition wins over the item's own sprite.
    /// </summary>
    public override Sprite? GetIcon(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        icon ?? itemPath.Item.sprite;

    public override void PlayLabelEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed)
    {
        string text = Format(
            labelEffectParameters.text,
            AmountText(levelPlayer, values),
            values[0],
            DisplayValue(levelPlayer, values)
        );
        ShowLabel(
            levelPlayer,
            new LabelEffectParameters(GetIcon(levelPlayer, values, overrideSeed), text, labelEffectParameters.color)
        );
    }

    public override void PlayParticleEffect(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        MainMenu(levelPlayer).PlayItemParticle(itemPath.set, itemPath.id, (int)DisplayValue(levelPlayer, values));

    public override void PlayParticleEffect(
        LevelPlayer levelPlayer,
        Vector3 position,
        float[] values,
        int overrideSeed
    ) => MainMenu(levelPlayer).PlayItemParticle(itemPath, position, (int)DisplayValue(levelPlayer, values));

    public override void DisableAutoUIUpdate(LevelPlayer levelPlayer) =>
        MainMenu(levelPlayer).DisableAutomaticItemCountUpdate(itemPath.set, itemPath.id);

    protected override float DisplayValue(LevelPlayer levelPlayer, float[] values) =>
        GetFinalValue(levelPlayer, values[0]);

    private static int Held(LevelPlayer levelPlayer, ItemSet.ItemPath path) =>
        levelPlayer.GameContext!.BaseGameProgressValue.GetQuantityItemSet(path.set)[path.id];
}
