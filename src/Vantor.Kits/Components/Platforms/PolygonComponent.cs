namespace Vantor.Core.Components;

/// <summary>A platform of outlines drawn corner by corner, smoothed by subdivision when asked.</summary>
public sealed class PolygonComponent : BasePlatformComponent<PolygonComponent.Data>
{
    [Serializable]
    public new sealed class Data : BasePlatformComponent<Data>.Data
    {
        public Polygon[] polygons = [];
        public float cubicness = 0.3f;

        public Data() => subdivisionCount = 1;

        /// <summary>A tool's starting shape: one triangle.</summary>
        public static Polygon[] DefaultPolygon =>
            [
                new Polygon
                {
                    corners = [new(new Vector2(0, 1)), new(new Vector2(-1, -1)), new(new Vector2(1, -1))],
                    skinScale = 1,
                },
            ];

        /// <summary>The last subdivided result and whose it is, one for the whole program.</summary>
        public static PolygonRasterizer Rasterizer => PolygonRasterizer.Shared.Value;

        public override Polygon[] GetPolygons() => Rasterizer.GetPolygons(this);

        /// <summary>Redraws from the outlines as they are now, not as they were last subdivided.</summary>
        public override void UpdateRenderer(Level? level, IPolygonRenderer renderer)
        {
            Rasterizer.Forget(this);
            base.UpdateRenderer(level, renderer);
        }

        public sealed class PolygonRasterizer
        {
            internal static readonly PerRun<PolygonRasterizer> Shared = new(() => new PolygonRasterizer());

            private Polygon[]? _polygons;
            private Data? _owner;

            public Polygon[] GetPolygons(Data owner)
            {
                if (_owner == owner && _polygons is not null)
                    return _polygons;
                var subdivided = PolygonUtilities.GetSubdividedPolygon(
                    owner.polygons,
                    owner.subdivisionCount,
                    owner.cubicness
                );
                (_polygons, _owner) = (subdivided, owner);
                return subdivided;
            }

            public void Forget(Data owner)
            {
                if (_owner == owner)
                    (_owner, _polygons) = (null, null);
            }
        }
    }
}
