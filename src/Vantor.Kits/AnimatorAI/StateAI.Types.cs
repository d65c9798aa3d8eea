namespace Vantor.AnimatorAI;

public sealed partial class StateAI
{
    /// <summary>What else follows the AI's enabled flag; set by code.</summary>
    public interface ILogic
    {
        bool Enabled { get; set; }
    }

    /// <summary>A float parameter of the machine, by name hash, and where its value comes from.</summary>
    [Serializable]
    public sealed class FloatParam
    {
        public int key;
        public ParameterSourceRef<float> source;
    }

    /// <summary>A bool parameter of the machine, by name hash, and where its value comes from.</summary>
    [Serializable]
    public sealed class BoolParam
    {
        public int key;
        public ParameterSourceRef<bool> source;
    }
}
