using System.Reflection;

namespace Vantor.Core.Components;

/// <summary>Puts one copy of a template into the level at start; child elements are placed under the copy.</summary>
public sealed class TemplateSpawnerComponent : ComponentDefinition<TemplateSpawnerComponent.Data>
{
    /// <summary>Any other input answers the copy's transform.</summary>
    public static class Inputs
    {
        [Answers]
        public const int Transform = 0;

        [Answers]
        public const int Body3D = 1;
        public const int Show = 2;
        public const int Hide = 3;

        [Answers]
        public const int Body2D = 4;
    }

    /// <summary>Where a copy goes: its place, turn and scale under its parent element.</summary>
    [Serializable]
    public abstract class BaseData : BaseComponent, IRotationOwner, IScaleOwner, IChild
    {
        public Quaternion _rotation = Quaternion.Identity;

        public Vector3 _scale = Vector3.One;

        public ElementReference _parent = -1;

        [Transient]
        protected Transform? _instance;

        public virtual Quaternion Rotation
        {
            get => _rotation;
            set => _rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public virtual Vector3 Scale
        {
            get => _scale;
            set => _scale = Refuse.NotFinite(value, nameof(Scale));
        }

        public virtual ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddAnyOther("answers the copy's transform");

        /// <summary>Logic: 1 the copy's 3D body, 2 shows and 3 hides it, 4 its 2D body, any other its transform.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Body3D:
                    return _instance?.SceneObject.Get<Body3D>();
                case Inputs.Show:
                case Inputs.Hide:
                    _instance?.SceneObject.SetActive(index == Inputs.Show);
                    return null;
                case Inputs.Body2D:
                    return _instance?.SceneObject.Get<Body2D>();
                default:
                    return _instance;
            }
        }
    }

    [Serializable]
    public class Data : BaseData, IParent
    {
        /// <summary>The template to copy; a spawner without one is refused as the level loads.</summary>
        [Required]
        public Component? res;

        public Transform? Instance => _instance;

        Transform IParent.Transform => _instance!;

        /// <summary>The template for editing tools; none for hidden kinds and for screen-space interface.</summary>
        public override Transform? TemplateReference =>
            res is null
            || res.GetType().IsDefined(typeof(HiddenOnEditorAttribute), inherit: true)
            || res.SceneObject.Get<Canvas>() is { WorldSpace: false }
                ? null
                : res.Transform;

        public override void Start(InitArgs initData)
        {
            if (res is null)
                return;
            var parent = initData.parentTr;
            var copy = res.Instantiate(parent);
            copy.SceneObject.SetActive(false);
            _instance = copy.Transform;
            var parentScale = parent.LocalScale;
            _instance.LocalPosition = position / parentScale;
            _instance.LocalRotation = _rotation;
            _instance.LocalScale = _scale / parentScale;
            copy.SceneObject.SetActive(true);
            ComponentExtensionGroup.StartExtensions(copy.SceneObject, initData);
        }
    }
}

/// <summary>Marks a template's component kind whose templates offer editing tools no reference.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HiddenOnEditorAttribute : Attribute;
