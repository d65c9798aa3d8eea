namespace Vantor.Core.Components;

/// <summary>An extra outline or skin over a platform, drawn by a visualizer of its own, in a colour logic can change.</summary>
public sealed class PlatformOutlineComponent : ComponentDefinition<PlatformOutlineComponent.Data>
{
    /// <summary>Any other input sets the outline's colour.</summary>
    public static class Inputs
    {
        public const int SetColor = 0;

        /// <summary>Answers the platform's body.</summary>
        [Answers]
        public const int Body = 1;
    }

    public static class Outputs
    {
        /// <summary>Asked, at start, for the platform to outline; wire it to the platform's This input.</summary>
        [Asks]
        public const int Platform = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData, IResourceOwner
    {
        public Color color = Color.White;
        public AssetLinkPolygonVisualizer? polygonVisualizer;

        /// <summary>Depth of the outline against the platform.</summary>
        public float zOffset = -0.02f;

        /// <summary>The skin scale every polygon is drawn with here.</summary>
        public float skinScale = 1;

        /// <summary>The polygons' own skin scales, set aside while the outline is drawn.</summary>
        [Transient]
        private ExposedList<float> s_backupScales = new();

        [Transient]
        private List<IPolygonRenderer> _renderers = [];

        [Transient]
        private Color _currentColor;

        [Transient]
        private IPlatformComponentData? _platform;

        public IReadOnlyList<IPolygonRenderer> Renderers => _renderers;

        /// <summary>The visualizer, when its address names a registered asset.</summary>
        public int ResourceCount => polygonVisualizer?.Link is null ? 0 : 1;

        public AssetLink GetResource(int index) =>
            polygonVisualizer?.Link
            ?? throw new InvalidOperationException(
                $"The PlatformOutlineComponent's data has no polygonVisualizer, the art it draws, so it has no resource to give."
            );

        public override void Start(InitArgs initData)
        {
            _renderers = [];
            _currentColor = color;
            base.Start(initData);
            _platform = Fire(Outputs.Platform) as IPlatformComponentData;
            AtNextPhysicsStep((_, _) => Draw());
        }

        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("sets the outline's colour");

        /// <summary>Input 1 answers the platform's body; any other sets the outline's colour.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == Inputs.Body)
                return _platform?.Rigidbody;
            if (TryRead(index, input, out Color colour))
                SetColor(colour);
            return null;
        }

        public void SetColor(Color colour)
        {
            var d = colour.ToVector4() - _currentColor.ToVector4();
            if (Vector4.Dot(d, d) < 1e-10f)
                return;
            _currentColor = colour;
            foreach (var renderer in _renderers)
                renderer.Color = colour;
        }

        private void Draw()
        {
            if (_platform?.Transform is not { } parent || polygonVisualizer?.LoadedAsset is not { } visualizer)
                return;
            var polygons = _platform.GetPolygons();
            s_backupScales.Clear();
            for (var i = 0; i < polygons.Length; i++)
            {
                s_backupScales.Add(polygons[i].skinScale);
                polygons[i].skinScale = skinScale;
            }
            var drawn = visualizer.Visualize(
                polygons,
                new Vector3(0, 0, zOffset),
                Quaternion.Identity,
                false,
                parent,
                _currentColor
            );
            for (var i = 0; i < polygons.Length; i++)
                polygons[i].skinScale = s_backupScales.array[i];
            _renderers.Add(drawn);
        }
    }
}
