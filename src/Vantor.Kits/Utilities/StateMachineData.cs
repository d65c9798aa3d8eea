using Vantor.Utilities;

namespace Vantor.StateMachine;

/// <summary>A layered description of a state machine, for editing tools.</summary>
public class StateMachineData : DataAsset
{
    public Layer[]? layers;

    public int LayerCount => layers?.Length ?? 0;

    public string GetLayerName(int index) => Lookup.At(layers, index, $"The layers of {Name}").name;

    public void SetLayerName(int index, string name) => layers![index].name = name;

    public void AddLayer(string name)
    {
        var grown = layers ?? [];
        Array.Resize(ref grown, grown.Length + 1);
        grown[^1] = new Layer { name = name };
        layers = grown;
    }

    public void RemoveLayer(int index)
    {
        if (layers is null)
            return;
        layers = [.. layers[..index], .. layers[(index + 1)..]];
    }

    [Serializable]
    public sealed class Layer
    {
        public string name = "";
        public State[] states = [];
    }

    [Serializable]
    public sealed class State
    {
        [Stored]
        private string name = "";

        public int cachedId;
        public Connection[] connections = [];

        /// <summary>Setting a new name also caches its animation hash.</summary>
        public string Name
        {
            get => name;
            set
            {
                if (name == value)
                    return;
                name = value;
                cachedId = StateHash.Of(value);
            }
        }
    }

    [Serializable]
    public sealed class Connection;
}
