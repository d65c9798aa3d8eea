namespace Vantor.IdleGame;

/// <summary>The kind of an item; stacks accept or count items by it. Its identity is all it holds.</summary>
public class ItemClass : DataAsset;
