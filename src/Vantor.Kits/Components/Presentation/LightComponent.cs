/*
 * Spawns a scene object holding a light when the level starts, copies the designer's settings onto
 * it, and then lets logic inputs change that live light. Start builds the object through
 * CreateRenderer, which calls UpdateRenderer for the settings, and keeps the result in _renderer.
 * HandleInput works on that stored light, so inputs that come before Start do nothing. Inputs
 * write to the light and not to the settings, so a later UpdateRenderer call puts the designer's
 * values back.
 */
namespace Vantor.Core.Components;

/// <summary>A light in the level that logic switches, tints and dims.</summary>
public sealed class LightComponent : ComponentDefinition<LightComponent.Data>
{
    public static class Inputs
    {
        public const int On = 0;
        public const int Off = 1;

        [Takes(typeof(Color))]
        public const int SetColor = 2;

        [Takes(typeof(float))]
        public const int SetIntensity = 3;
    }

    /// <summary>
    /// The numbers are cast straight to LightRenderMode in UpdateRenderer, so they must stay in
    /// step with that enum.
    /// </summary>
    public enum RenderMode
    {
        Auto = 0,

        /// <summary>Worked out for each pixel.</summary>
        Important = 1,

        /// <summary>Worked out for each vertex.</summary>
        NotImportant = 2,
    }

    /// <summary>The light's object and the light on it.</summary>
    public readonly record struct LightRenderer(Transform Transform, Light Light);

    [Serializable]
    public sealed class Data : LogicComponentData, IChild
    {
        private const string NamePrefix = "Light | Color: ";

        public Color color = Color.White;
        public LightKind type = LightKind.Point;
        public float intensity = 1;

        /// <summary>Kept for the designer: the engine's lights do not bounce.</summary>
        public float indirectMultiplier = 1;
        public LightShadows shadows = LightShadows.None;

        [ValueRange(0, 1e5)]
        public float range = 10;

        /// <summary>Degrees.</summary>
        public float spotAngle;
        public RenderMode renderMode;
        public bool enabled = true;

        public ElementReference _parent = -1;

        /// <summary>
        /// Null until Start has run; Light, Rename and HandleInput all check for that.
        /// </summary>
        [Transient]
        private LightRenderer? _renderer;

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public Light? Light => _renderer?.Light;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _renderer = CreateRenderer(position, initData.parentTr);
        }

        public LightRenderer CreateRenderer(Vector3 at, Transform parent)
        {
            var holder = Scene.Spawn(NameOf(color)).Transform;
            holder.SetParent(parent, keepWorldPose: false);
            // Set after parenting, so the position is read in the parent's space.
            holder.LocalPosition = at;
            var renderer = new LightRenderer(holder, holder.SceneObject.Add<Light>());
            // On the call from Start, _renderer is still null here, so Rename does nothing; the
            // object already got its name when it was spawned.
            UpdateRenderer(renderer);
            return renderer;
        }

        /// <summary>Copies the settings onto the light; a new colour renames its object.</summary>
        public void UpdateRenderer(LightRenderer renderer)
        {
            var light = renderer.Light;
            light.Kind = type;
            if (type is LightKind.Point or LightKind.Spot)
                light.Range = range;
            // The clamp keeps the angle within 1 to 180 degrees: the default of 0 becomes 1.
            if (type == LightKind.Spot)
                light.SpotAngle = MathX.Clamp(spotAngle, 1, 180);
            // A stored number outside the enum leaves the light's own mode as it was.
            if (renderMode is >= RenderMode.Auto and <= RenderMode.NotImportant)
                light.RenderMode = (LightRenderMode)renderMode;
            // Compares by squared distance over the four channels, alpha included: a change of
            // 0.001 in red gives 1e-6 and passes 1e-10, while equal colours give 0 and skip the
            // renaming.
            var d = light.Color.ToVector4() - color.ToVector4();
            if (Vector4.Dot(d, d) >= 1e-10f)
            {
                light.Color = color;
                // Must follow the colour assignment, because the name is built from the light's
                // current colour.
                Rename();
            }
            light.Intensity = intensity;
            light.Shadows = shadows;
            light.Enabled = enabled;
        }

        /// <summary>Names the light's object after its colour.</summary>
        public void Rename()
        {
            if (_renderer is { } renderer)
                renderer.Transform.SceneObject.Name = NameOf(renderer.Light.Color);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (_renderer is not { Light: var light })
                return null;
            switch (index)
            {
                case Inputs.On:
                    light.Enabled = true;
                    break;
                case Inputs.Off:
                    light.Enabled = false;
                    break;
                // When the value can't be read as a colour, no case matches and the light stays
                // unchanged.
                case Inputs.SetColor when TryRead(index, input, out Color color):
                    light.Color = color;
                    break;
                case Inputs.SetIntensity when TryRead(index, input, out float intensity):
                    light.Intensity = intensity;
                    break;
            }
            return null;
        }

        private static string NameOf(Color colour) => NamePrefix + colour.ToHex(withAlpha: true);
    }
}
