namespace Vantor.Velmora;

/// <summary>Which neighbour of a collection or of a card to show.</summary>
public enum PageDirection
{
    Left,
    Right,
}
