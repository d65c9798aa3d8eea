namespace Vantor.Core.Components;

/// <summary>Answers input 0 with a data asset that a designer chose.</summary>
public sealed class DataAssetComponent : ComponentDefinition<DataAssetComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public DataAsset? @object;

        public override void Start(InitArgs initData) { }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == 0 ? @object : null;
    }
}
