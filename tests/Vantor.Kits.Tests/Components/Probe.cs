namespace Vantor.Kits.Tests;

/// <summary>A level component that records what arrives on its inputs and answers with a set value.</summary>
public sealed class Probe : ComponentDefinition<Probe.Data>
{
    public static readonly Probe Definition = new();

    [Serializable]
    public sealed class Data : BaseComponent
    {
        [Transient]
        public object? answer;

        [Transient]
        public List<(int Input, object? Value, float Time)> received = [];

        public override void Start(InitArgs initData) { }

        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("records what arrives");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            received.Add((index, input, Clock.Time));
            return answer;
        }
    }
}
