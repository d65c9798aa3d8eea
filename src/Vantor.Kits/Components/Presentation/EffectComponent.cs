namespace Vantor.Core.Components;

/// <summary>A pooled effect that logic plays at the component's place or at a given one, and stops.</summary>
public sealed class EffectComponent : ComponentDefinition<EffectComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        public ReusableReference effect;
        public bool playOnCreate;
        public Quaternion rotation = Quaternion.Identity;
        public Vector3 scale = Vector3.One;

        public ElementReference _parent = -1;

        [Transient]
        private Transform? _tr;

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        public override Transform? TemplateReference => effect.ReferenceItem?.Transform;

        public override void Start(InitArgs initData)
        {
            _tr = initData.parentTr;
            if (playOnCreate)
                Play(position, _tr);
        }

        /// <summary>The spawned effect's transform, or none when the pool could not give one.</summary>
        public Transform? Play(Vector3 at, Transform? parent)
        {
            if (effect.SpawnItem(at, parent) is not { } item)
                return null;
            item.Transform.LocalScale = scale;
            item.Transform.LocalRotation = rotation;
            return item.Transform;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case 0:
                    return Play(position, _tr);
                case 1:
                    effect.Stop();
                    break;
                case 2:
                    effect.StopImmediately();
                    break;
                case 3:
                    return Play((Vector3)input!, _tr);
            }
            return null;
        }
    }
}
