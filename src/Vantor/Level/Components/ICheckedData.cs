namespace Vantor;

/// <summary>
/// A value of level data with a rule that no field mark can say, such as an id that must name an item of the asset
/// beside it. The level check asks it wherever the value lies in a component's data.
/// </summary>
public interface ICheckedData
{
    /// <summary>What breaks the rule, as "field is value, which ...", or null when nothing does.</summary>
    string? FindFault();
}
