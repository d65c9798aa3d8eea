namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>The quad that shows the colour map.</summary>
    [Serializable]
    public sealed class RendererModule
    {
        public Material? material;

        [Transient]
        private MeshRenderer? _renderer;

        public MeshRenderer? Renderer => _renderer;

        public Transform? Transform => _renderer?.Transform;

        /// <summary>A quad of the given size under the parent, showing the colour map through its own copy of the material.</summary>
        public void Initialize(Vector2 size, Vector3 position, Transform? parent, Texture colorMap)
        {
            var quad = new SceneObject("liquid renderer").Transform;
            quad.SetParent(parent, keepWorldPose: false);
            quad.LocalScale = new Vector3(size.X, size.Y, 1);
            quad.LocalPosition = position;
            var own = material?.Copy() ?? new Material { Lit = false, Transparent = true };
            own.Texture = colorMap;
            _renderer = quad.SceneObject.Add(new MeshRenderer { Mesh = Quad(), Material = own });
        }

        private static Mesh Quad() =>
            new()
            {
                Name = "liquid quad",
                Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
                Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                Indices = [0, 1, 2, 0, 2, 3],
            };
    }
}
