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

        /// <summary>A label that is to be a format must take the one value that an input brings.</summary>
        public override void Load(LevelPlayer.LoadArgs loadArgs)
        {
            base.Load(loadArgs);
            if (!useLabelAsFormat)
                return;
            try
            {
                _ = string.Format(CultureInfo.InvariantCulture, label, (object?)null);
            }
            catch (FormatException refused)
            {
                throw new InvalidDataException($"label \"{Cut(label)}\" is no format of one value: {refused.Message}");
            }
        }

        public override void Start(InitArgs initData) { }

        public string LineFor(object? input) =>
            useLabelAsFormat
                ? string.Format(CultureInfo.InvariantCulture, label, input)
                : $"{label}: {Convert.ToString(input, CultureInfo.InvariantCulture)}";

        private static string Cut(string text) => text.Length <= 60 ? text : string.Concat(text.AsSpan(0, 60), "…");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            Log.Info(LineFor(input));
            return null;
        }
    }
}
