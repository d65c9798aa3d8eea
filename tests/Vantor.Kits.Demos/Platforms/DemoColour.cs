namespace Vantor.Kits.Demos;

/// <summary>A colour that the demo's logic asks for: it answers any input with it.</summary>
public sealed class DemoColour : ComponentDefinition<DemoColour.Data>
{
    public static class Inputs
    {
        public const int Get = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public Color color = Color.White;

        /// <summary>Nothing to make: the colour is only asked for.</summary>
        public override void Start(InitArgs initData) { }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => color;
    }
}
