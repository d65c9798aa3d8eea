namespace Vantor;

/// <summary>Raised on the context's bus just before an immediate save: on focus loss, pause and quit.</summary>
/// <param name="IsQuitting">The game will not run on after this save.</param>
public readonly record struct LastChanceToSaveEvent(bool IsQuitting);
