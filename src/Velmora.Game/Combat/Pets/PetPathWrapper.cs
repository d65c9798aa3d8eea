namespace Vantor.Velmora;

/// <summary>Reads an item of the pet set as a pet.</summary>
public readonly struct PetPathWrapper(ItemSet.ItemPath path)
{
    public RarityReference RarityReference =>
        ((PetExtraData.Data)path.Item.InternalGetTypedContent(typeof(PetExtraData.Data))!).rarityReference;

    public PetCharacter PetTemplate =>
        path.Item.GetComponentFromContent<PetCharacter>(0)
        ?? throw new InvalidOperationException($"{path} has no fighter template.");

    public Sprite? Icon => path.Item.sprite;
}
