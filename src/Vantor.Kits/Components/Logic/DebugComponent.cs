using System.Globalization;

namespace Vantor.Core.Components;

/// <summary>Writes what arrives on any input to the log.</summary>
public sealed class DebugComponent : ComponentDefinition<DebugComponent.Data>
{
    /// <summary>Every input writes the line; this is the one to wire.</summary>
    public static class Inputs
    {
        public const int Log = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public string label = "";
        public bool useLabelAsFormat;

        public override void Start(InitArgs initData) { }

        public string LineFor(object? input) =>
            useLabelAsFormat
                ? string.Format(CultureInfo.InvariantCulture, label, input)
                : $"{label}: {Convert.ToString(input, CultureInfo.InvariantCulture)}";

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            Log.Info(LineFor(input));
            return null;
        }
    }
}
