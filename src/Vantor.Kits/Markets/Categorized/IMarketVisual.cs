namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>A model of the player's look that a market previews: its own camera and the node that turns.</summary>
public interface IMarketVisual
{
    Camera Camera { get; }

    Transform Visual { get; }

    void Init(BaseLevelPlayer? player);

    void OnVisualUpdated(ItemSet? set, int id);
}
