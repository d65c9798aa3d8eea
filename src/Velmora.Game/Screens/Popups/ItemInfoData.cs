namespace Vantor.Velmora;

/// <summary>The typed content of a catalogue item that holds its description.</summary>
public sealed class ItemInfoData : SerializedType<ItemInfoData.Data>
{
    [Serializable]
    public sealed class Data
    {
        public string description = "";
    }
}
