/*
 * Holds what one prize pays and how it looks, from the moment it is set up until it falls into the
 * chute. Init must come first, then ApplyOverrideSeed, since GetItem needs the player that it
 * stores. SetCollected marks the prize as counted, and the chute's trigger reads that mark so as
 * not to count it twice.
 */
namespace Vantor.Velmora;

/// <summary>One prize body in the claw machine.</summary>
public sealed class ClawMachineReward : Component
{
    private static readonly Vector2 ExitKick = new(10, 0);

    public SpriteRenderer spriteRenderer = null!;
    public Body2D rbody = null!;
    public SpriteRenderer? fadingCircle;
    public ReusableReference dropSoundReusable;

    private RewardData _data;
    private ClawMachineController.SoundHandler? _soundHandler;

    /// <summary>
    /// The key of the pool that the body goes back to, so it must match the name of the template it
    /// was taken from.
    /// </summary>
    public string TemplateName { get; private set; } = "";

    /// <summary>
    /// From 0 up it fixes the icon; a negative one leaves the sprite as it is.
    /// </summary>
    public int OverrideSeed { get; private set; } = Perk.NoSeed;

    public bool Collected { get; private set; }

    public LevelPlayer Player { get; private set; } = null!;

    public Perk? Perk => _data.perk;

    public bool EmptyReward => Perk is null;

    public bool IsGacha => _data.isGacha;

    /// <summary>
    /// Bodies are pooled, so Collected is cleared here; otherwise a reused prize would fall through
    /// the chute uncounted.
    /// </summary>
    public void Init(RewardData data, int sortOrder, string templateName, int overrideSeed)
    {
        (_data, TemplateName, OverrideSeed, Collected) = (data, templateName, overrideSeed, false);
        SetSortOrder(sortOrder);
    }

    public void SetSoundHandler(ClawMachineController.SoundHandler handler) => _soundHandler = handler;

    /// <summary>Kicks it along the tray, out of the way of the next.</summary>
    public void SetCollected(int sortOrder)
    {
        SetSortOrder(sortOrder);
        Collected = true;
        rbody.ApplyImpulse(ExitKick);
        _soundHandler?.PlaySound(dropSoundReusable, IsGacha);
    }

    public void ApplyOverrideSeed(LevelPlayer player)
    {
        Player = player;
        if (OverrideSeed >= 0 && Perk is not null)
            spriteRenderer.Sprite = Perk.GetIcon(player, OverrideSeed);
    }

    public void ApplyRarity(Item<RarityReference> item)
    {
        fadingCircle?.Color = item.data.Rarity.color;
        spriteRenderer.Material = item.data.Rarity.outlineMaterial;
    }

    /// <summary>The piece of equipment that it pays, if it pays one.</summary>
    public Item<RarityReference>? GetItem() =>
        Perk?.perkDefinition is InventoryItemPerkDefinition gear
            ? gear.GetItem(Player, Perk.RuntimeValues, OverrideSeed)
            : null;

    /// <summary>
    /// The circle is drawn one step behind its prize: order 7 puts it at 6.
    /// </summary>
    private void SetSortOrder(int sortOrder)
    {
        spriteRenderer.SortingOrder = sortOrder;
        fadingCircle?.SortingOrder = sortOrder - 1;
    }

    /// <summary>Without a perk the prize is empty.</summary>
    public readonly record struct RewardData(Perk? perk, bool isGacha);
}
