using Vantor.Core.Components;

namespace Vantor.VuvorIdovudEveze;

/// <summary>Puts a copy of the player's equipped item of a set, such as the chosen skin, into the level at start.</summary>
public sealed class ItemSetSpawnerComponent : ComponentDefinition<ItemSetSpawnerComponent.Data>
{
    /// <summary>The component as placed in a level.</summary>
    [Serializable]
    public sealed class Data : TemplateSpawnerComponent.BaseData
    {
        public ItemSet? set;

        public Transform? Instance => _instance;

        /// <summary>With nothing equipped, or an item without a model, the level gets no copy.</summary>
        public override void Start(InitArgs initData)
        {
            var template = GetTemplate(initData.player.GameContext as AGameContext);
            if (template is null)
                return;
            var copy = template.SceneObject.Instantiate(template.Position, template.Rotation, initData.parentTr);
            _instance = copy.Transform;
            _instance.LocalPosition = position;
            _instance.LocalRotation = Rotation;
            _instance.LocalScale = template.LocalScale * Scale;
        }

        public Transform? GetTemplate(AGameContext? context) =>
            context is not null && set?.GetEquippedItem(context, out _) is { } item ? GetTemplate(item) : null;

        public static Transform? GetTemplate(ItemSet.Item item) =>
            item.TryGetContent<EngineObject>(0, out var content)
                ? content switch
                {
                    SceneObject node => node.Transform,
                    Component component => component.Transform,
                    _ => null,
                }
                : null;
    }
}
