namespace Vantor.Velmora;

/// <summary>The power that the hero is meant to have in each world.</summary>
[Serializable]
public sealed class PowerData
{
    public List<int> worldPowers = [];
}
