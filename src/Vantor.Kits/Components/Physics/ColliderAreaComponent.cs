namespace Vantor.Core.Components;

/// <summary>
/// The wiring that the 2D and the 3D collider areas share: the same inputs switch and filter either, and the same
/// outputs report what enters and leaves it.
/// </summary>
public abstract class ColliderAreaComponent<TData> : ComponentDefinition<TData>
    where TData : LogicComponentData
{
    public static class Inputs
    {
        public const int Enable = 0;
        public const int Disable = 1;

        /// <summary>Moves the area to the layer whose number arrives.</summary>
        [Takes(typeof(int))]
        public const int SetLayer = 2;

        /// <summary>Filters bodies by the layer mask that arrives.</summary>
        [Takes(typeof(int))]
        public const int SetLayerMask = 3;
    }

    public static class Outputs
    {
        /// <summary>Carries the body that entered.</summary>
        public const int Enter = 0;

        /// <summary>Carries the body that left.</summary>
        public const int Exit = 1;

        /// <summary>
        /// Asked, at the first physics step, for engine components, such as colliders, whose objects' contacts the area
        /// reports too.
        /// </summary>
        [Asks]
        public const int Watched = 2;
    }

    /// <summary>
    /// What a 2D or 3D area does alike as it runs: the same inputs switch, re-layer and filter it, one gate reports
    /// what enters and leaves its own collider or a watched object, and the watched objects are heard from the first
    /// physics step. Each area declares its designer values in its own order and builds its own collider.
    /// </summary>
    [Serializable]
    public abstract class AreaData<TCollider> : LogicComponentData
        where TCollider : Component
    {
        [Transient]
        private ColliderAreaReports<TCollider> _reports;

        [Transient]
        public TCollider? Collider { get; private protected set; }

        public Quaternion Rotation
        {
            get => RotationSlot;
            set => RotationSlot = Refuse.NotFinite(value, nameof(Rotation));
        }

        public ElementReference Parent
        {
            get => ParentSlot;
            set => ParentSlot = value;
        }

        // The designer's values, which each area stores in an order of its own.
        private protected abstract ref Quaternion RotationSlot { get; }
        private protected abstract ref ElementReference ParentSlot { get; }
        private protected abstract ref int Layer { get; }
        private protected abstract ref int LayerMask { get; }
        private protected abstract AreaFilter Filter { get; }
        private protected abstract AreaActivation Activates { get; }
        private protected abstract bool Disabled { get; }

        /// <summary>The area's own filter and activation enums, whose values its lines list.</summary>
        private protected abstract Type FilterKind { get; }
        private protected abstract Type ActivationKind { get; }

        public sealed override void Start(InitArgs initData)
        {
            base.Start(initData);
            // A layer below 0 takes the level's default trigger layer.
            if (Layer < 0)
                Layer =
                    initData.player.level?.GameSetup.defaultTriggerType ?? GameSetup.DefaultSetup.defaultTriggerType;
            NameUnknown("mode", Filter, FilterKind, "takes triggers and solid colliders alike, as AcceptAny does");
            NameUnknown("activation", Activates, ActivationKind, "reports every entry and exit, as None does");
            _reports = new(on: !Disabled);
            if (HasConnection(Outputs.Watched))
                AtNextPhysicsStep((_, _) => WatchTheAnswers());
            BuildCollider(initData);
        }

        // Names a filter or activation outside its enum, with what the area does instead.
        private void NameUnknown<TShared>(string field, TShared value, Type kind, string actsAs)
            where TShared : struct, Enum
        {
            if (Enum.IsDefined(value))
                return;
            var values = string.Join(", ", Enum.GetValues(kind).Cast<Enum>().Select(known => $"{known} {known:D}"));
            Log.Error($"{Where} has {field} {value:D}, which is no {kind.Name} ({values}); it {actsAs}.");
        }

        /// <summary>Whether the area takes a contact with a trigger or a solid collider, by its filter.</summary>
        public bool Accepts(bool otherIsTrigger) =>
            otherIsTrigger ? Filter != AreaFilter.AcceptCollider : Filter != AreaFilter.AcceptTrigger;

        /// <summary>Whether contacts of that layer are filtered out.</summary>
        public bool Masks(int otherLayer) => !LayerMask.HasLayer(otherLayer);

        public sealed override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case Inputs.Enable or Inputs.Disable:
                    SetEnabled(index == Inputs.Enable);
                    break;
                case Inputs.SetLayer when TryRead(index, input, out int newLayer):
                    if (newLayer is < 0 or > 31)
                    {
                        Log.Error(
                            $"{Where} was given layer {newLayer} by a wire, outside 0 to 31; it stays on {Layer}."
                        );
                        break;
                    }
                    Layer = newLayer;
                    if (Collider.IsAlive())
                        Collider.SceneObject.Layer = newLayer;
                    break;
                case Inputs.SetLayerMask when TryRead(index, input, out int mask):
                    LayerMask = mask;
                    break;
            }
            return null;
        }

        /// <summary>Makes the area's own collider, unless its shape is none, once the layer is known.</summary>
        private protected abstract void BuildCollider(InitArgs initData);

        /// <summary>Puts a collision relay that tells this area on a watched object.</summary>
        private protected abstract void Watch(SceneObject watched);

        // Watches the object of every engine component among the answers, once however many answers name it, and
        // names an answer that is no live component. A watched object that goes away, or is switched off, hears no
        // more exits: the bodies on it have left.
        private void WatchTheAnswers()
        {
            var watching = new HashSet<SceneObject>();
            foreach (var answer in Ask(Outputs.Watched))
            {
                if (answer is Component { SceneObject: var watched } component && component.IsAlive())
                {
                    if (watching.Add(watched))
                        StartWatching(watched);
                    continue;
                }
                var given = answer switch
                {
                    null => "nothing",
                    SceneObject scene => $"the object '{scene.Name}' itself",
                    Component gone => $"a {gone.GetType().Name} that is destroyed",
                    _ => $"{answer} ({answer.GetType().Name})",
                };
                Log.Error(
                    $"{Where} was answered {given} for its Watched output, which takes a live engine component, such "
                        + "as a collider, and watches its object; it watches nothing for that answer."
                );
            }
        }

        private void StartWatching(SceneObject watched)
        {
            Watch(watched);
            watched.Add<OnEnableDisableNotifier>().onStateChange = (_, active) =>
            {
                if (!active)
                    _reports.Lose(Activates, watched, other => Fire(Outputs.Exit, BodyOf(other)));
            };
        }

        /// <summary>
        /// Whether the area takes a contact with that collider through its own object or a watched one, by its kind
        /// and layer.
        /// </summary>
        private protected abstract bool Hears(SceneObject through, TCollider other);

        /// <summary>The body a report carries: the other collider's own, or none.</summary>
        private protected abstract Component? BodyOf(TCollider other);

        /// <summary>
        /// A contact began between <paramref name="other"/> and the area's own object or a watched one.
        /// </summary>
        private protected void HandleEnter(SceneObject through, TCollider other)
        {
            if (!Hears(through, other) || !_reports.Enters(Activates, through, other))
                return;
            if (Activates == AreaActivation.OneTime && Collider.IsAlive())
                Collider.Enabled = false;
            Fire(Outputs.Enter, BodyOf(other));
        }

        private protected void HandleExit(SceneObject through, TCollider other)
        {
            if (_reports.Exits(Activates, through, other))
                Fire(Outputs.Exit, BodyOf(other));
        }

        private void SetEnabled(bool enabled)
        {
            if (Collider.IsAlive())
                Collider.Enabled = enabled;
            _reports.Switch(enabled, Activates, other => Fire(Outputs.Exit, BodyOf(other)));
        }
    }
}
