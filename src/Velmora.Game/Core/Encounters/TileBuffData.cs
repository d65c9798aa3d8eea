namespace Vantor.Velmora;

/// <summary>The pictures and texts of one sort of encounter. Its name is the save key of its shuffle bag.</summary>
public sealed class TileBuffData : DataAsset
{
    public List<BuffData> buffDatas = [];
    public Extras extras = new();
    public TileBuffEffectType effectType;

    public sealed class BuffData
    {
        public Sprite sprite = null!;
        public string description = "";
    }

    /// <summary>The entries that belong to one world only, by world index.</summary>
    public sealed class Extras
    {
        public List<Data> data = [];

        public IReadOnlyList<BuffData> Of(int worldIndex) => data.ElementAtOrDefault(worldIndex)?.datas ?? [];

        public sealed class Data
        {
            public List<BuffData> datas = [];
        }
    }
}
