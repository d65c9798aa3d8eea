namespace Vantor.Core.Components;

/// <summary>A text in the world whose words logic can change.</summary>
public sealed class WorldTextComponent : ComponentDefinition<WorldTextComponent.Data>
{
    /// <summary>Every input sets the text; this is the one to wire.</summary>
    public static class Inputs
    {
        /// <summary>The text becomes the string that arrives; nothing clears it.</summary>
        [Takes(typeof(string))]
        public const int SetText = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild, IVisualSpawner
    {
        public string text = "";

        [Required]
        public WorldTextVisual? worldTextRes;

        public Quaternion _rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;
        public Color color = Color.White;

        public ElementReference _parent = -1;

        [Transient]
        private WorldTextVisual? _instance;

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public WorldTextVisual? Instance => _instance;

        public override void Start(InitArgs initData)
        {
            if (worldTextRes is null)
                return;
            _instance = worldTextRes.Instantiate(initData.parentTr);
            _instance.Transform.LocalPosition = position;
            _instance.Transform.LocalRotation = _rotation;
            UpdateVisuals(_instance);
        }

        public void UpdateVisuals(WorldTextVisual visual)
        {
            visual.Text = text;
            visual.Transform.LocalScale = scale;
            visual.Color = color;
        }

        /// <summary>Any input is the new text: a string, or none.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (input is not null && !PortValue.TryRead(this, index, input, out string _))
                return null;
            text = (string?)input ?? "";
            if (_instance is not null)
                _instance.Text = text;
            return null;
        }
    }
}
