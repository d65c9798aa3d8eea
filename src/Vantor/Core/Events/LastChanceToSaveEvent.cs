namespace Vantor;

/// <summary>Raised on the context's bus just before an immediate save: on focus loss, pause and quit.</summary>
public readonly record struct LastChanceToSaveEvent;
