namespace Vantor.Core.Components;

/// <summary>Answers input 0 with a data asset that a designer chose.</summary>
public sealed class DataAssetComponent : ComponentDefinition<DataAssetComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Answers the asset.</summary>
        public const int Get = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public DataAsset? @object;

        public override void Start(InitArgs initData) { }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == Inputs.Get ? @object : null;
    }
}
