namespace Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

/// <summary>The plain preview model; a game's model shows the bought or equipped item in its own refresh.</summary>
public class Market3DItem : Component, IMarketVisual
{
    public Camera _previewCamera = null!;
    public Transform _visual = null!;

    public Camera Camera => _previewCamera;

    public Transform Visual => _visual;

    public void Init(BaseLevelPlayer? player) => _previewCamera.TransparencyOrder = TransparencyOrder.AlongView;

    /// <summary>A hook for a game's model; the plain one looks the same whatever was bought.</summary>
    public virtual void OnVisualUpdated(ItemSet? set, int id) { }
}
