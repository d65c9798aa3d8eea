namespace Vantor;

/// <summary>Catches the pointer over its rectangle and draws nothing.</summary>
public sealed class NonDrawingGraphic : HitArea;
