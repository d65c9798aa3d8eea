/*
 * Keeps a state machine's layers in an array that is edited by index. A null array counts as no
 * layers, and lookups go through Lookup.At, which throws for an index out of range. Adding or
 * removing a layer puts a new array in the field, so an array read earlier goes stale.
 */
using Vantor.Utilities;

namespace Vantor.StateMachine;

/// <summary>A layered description of a state machine, for editing tools.</summary>
public class StateMachineData : DataAsset
{
    public Layer[]? layers;

    public int LayerCount => layers?.Length ?? 0;

    public string GetLayerName(int index) => Lookup.At(layers, index, LayersNamed).name;

    public void SetLayerName(int index, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Lookup.At(layers, index, LayersNamed).name = name;
    }

    // By the asset's name, where it has one.
    private string LayersNamed =>
        Name.Length > 0 ? $"The layers of {Name}" : "The layers of a StateMachineData of no name";

    public void AddLayer(string name)
    {
        var grown = layers ?? [];
        Array.Resize(ref grown, grown.Length + 1);
        grown[^1] = new Layer { name = name };
        layers = grown;
    }

    public void RemoveLayer(int index)
    {
        // Called for its range check alone, which also refuses a null array before the slices;
        // removing 1 of 3 then joins ..1 and 2.. .
        Lookup.At(layers, index, LayersNamed);
        layers = [.. layers![..index], .. layers[(index + 1)..]];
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
                // An equal name returns early and leaves cachedId as it stands, even one set
                // directly.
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
