namespace Vantor.Velmora;

/// <summary>How precious a cell of the lucky train looks; it indexes the cell's sockets and the reward's marker.</summary>
public enum CellVisual
{
    Gray,
    Blue,
    Red,
    Golden,
}
