namespace Vantor.Velmora;

/// <summary>Names the kinds of perk, so that saved or imported text can refer to them.</summary>
public sealed class PerkDefitionSerializer : DataAsset
{
    public const string FileName = "PerkDefitionSerializer";

    public Dictionary<string, PerkDefinition> perkDefinitionMap = [];

    public string? MakeSerializable(PerkDefinition definition) =>
        perkDefinitionMap.FirstOrDefault(entry => entry.Value == definition).Key;

    public PerkDefinition? Deserialize(string key) => perkDefinitionMap.GetValueOrDefault(key);
}
