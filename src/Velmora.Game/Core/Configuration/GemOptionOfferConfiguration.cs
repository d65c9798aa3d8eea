namespace Vantor.Velmora;

/// <summary>How likely a simulated player is to take none, one or more of a tile's paid options.</summary>
public sealed class GemOptionOfferConfiguration
{
    public float[] defaultOptionAcceptWeights = [1];
    public SheetData<Row> optionAcceptWeightsByTileBehavioursSheetData = new();

    public float[] GetOfferAcceptWeights(string tileBehaviourIdentifier) =>
        Array
            .Find(
                optionAcceptWeightsByTileBehavioursSheetData.data,
                row => row.tileBehaviourIdentifier == tileBehaviourIdentifier
            )
            ?.optionAcceptWeights
        ?? defaultOptionAcceptWeights;

    [Serializable]
    public sealed class Row
    {
        public string tileBehaviourIdentifier = "";
        public float[] optionAcceptWeights = [];
    }
}
