namespace Vantor.Core.Components;

/// <summary>A pooled effect that logic plays at the component's place or at a given one, and stops.</summary>
public sealed class EffectComponent : ComponentDefinition<EffectComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Plays at the component's position and answers the effect's transform.</summary>
        [Answers]
        public const int Play = 0;

        /// <summary>Lets the effect finish.</summary>
        public const int Stop = 1;
        public const int StopNow = 2;

        /// <summary>Plays at the position that arrives.</summary>
        [Answers]
        [Takes(typeof(Vector3))]
        public const int PlayAt = 3;
    }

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
                case Inputs.Play:
                    return Play(position, _tr);
                case Inputs.Stop:
                    effect.Stop();
                    break;
                case Inputs.StopNow:
                    effect.StopImmediately();
                    break;
                case Inputs.PlayAt when PortValue.TryRead(this, index, input, out Vector3 at):
                    return Play(at, _tr);
            }
            return null;
        }
    }
}
