namespace Vantor.Velmora;

/// <summary>The type of the data that each item of the pet set carries.</summary>
public sealed class PetExtraData : SerializedType<PetExtraData.Data>
{
    [Serializable]
    public sealed class Data
    {
        public RarityReference rarityReference;
    }
}
