namespace Vantor.Core.Components;

/// <summary>Draws polygons kept on itself with a skinned visualizer, outside any level.</summary>
public sealed class PolygonRenderer : Component
{
    public Data data = new();

    private PolygonInstance? _polygonInstance;

    public PolygonInstance? Instance => _polygonInstance;

    /// <summary>Makes the instance on this object once, then redraws it in the data's colour.</summary>
    public void UpdateVisuals()
    {
        if (!data.IsValid)
            return;
        _polygonInstance ??= PolygonCalculator.Instance.CreatePolygonInstance(
            data.visualizer!,
            null,
            Vector3.Zero,
            Quaternion.Identity,
            Transform
        );
        _polygonInstance.Color = data.color;
        data.visualizer!.UpdateVisuals(_polygonInstance, data.polygons);
    }

    protected override void OnActivate() => UpdateVisuals();

    [Serializable]
    public sealed class Data
    {
        /// <summary>Kept for tools; the polygons are drawn as they are.</summary>
        public int subdivisionCount;

        /// <summary>Kept for tools; the polygons are drawn as they are.</summary>
        public int cubicness;

        public Polygon[] polygons = [];
        public PolygonVisualizer? visualizer;
        public Color color = Color.White;

        public bool IsValid => visualizer is not null;
    }
}
