namespace Vantor.Velmora;

/// <summary>One reel of the lucky merchant: its price, its odds and what it can pay.</summary>
public struct SlotConfiguration
{
    public RandomPerkPicker perkPicker;

    /// <summary>The chance that is printed, and that the icons scrolling past follow.</summary>
    public float successChance;

    /// <summary>The chance with which the result is drawn.</summary>
    public float realSuccessChance;
    public ContentCost spinCost;
}
