namespace Vantor.Velmora;

/// <summary>How often, and by how much, a kind of player tops up each resource.</summary>
public sealed class SimulationPlayerStereotype : DataAsset
{
    public int addTokenFrequency = 1;
    public int addTokenAmount;
    public int addReviveFrequency = 1;
    public int addReviveAmount;
    public int addGoldFrequency = 1;
    public int addGoldAmount;
    public int addKeyFrequency = 1;
    public int addKeyAmount;
}
