namespace Vantor.Velmora;

/// <summary>The root of a generated board.</summary>
public sealed class VelmoraMap : Component
{
    /// <summary>The squares in walking order.</summary>
    public VelmoraTile[] tiles = [];

    public void AutoFetchTiles() => tiles = [.. this.FindAllInChildren<VelmoraTile>()];
}
