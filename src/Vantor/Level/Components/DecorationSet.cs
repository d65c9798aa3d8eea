namespace Vantor;

/// <summary>The asset from which a level's dressing is drawn.</summary>
public class DecorationSet : DataAsset;
