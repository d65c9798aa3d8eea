/*
 * Shuffles its looks once when built, then deals them in that order, so no list entry comes up
 * twice before all have been used. Serves must be true before Dress is called, because Dress
 * cannot pick from an empty list.
 */
namespace Vantor.Velmora;

/// <summary>Hands out the looks of one rank of enemy while a board is generated: each once, then at random.</summary>
internal sealed class EnemyWardrobe
{
    private readonly string _tileIdentifier;
    private readonly List<CharacterVisual> _looks;
    private readonly bool _repositions;
    private int _dressedCount;

    public EnemyWardrobe(string tileIdentifier, IEnumerable<CharacterVisual> looks, bool repositions)
    {
        _tileIdentifier = tileIdentifier;
        _repositions = repositions;
        _looks = [.. looks];
        for (int i = 0; i < _looks.Count; i++)
        {
            int other = Rng.Range(i, _looks.Count);
            (_looks[i], _looks[other]) = (_looks[other], _looks[i]);
        }
    }

    public bool Serves(VelmoraTile tile) => _looks.Count > 0 && tile.HasIdentifier(_tileIdentifier);

    public void Dress(IEnemyTile tile)
    {
        // With three looks, the first three tiles take indexes 0, 1 and 2; from the fourth on, the
        // index is drawn at random and may repeat.
        int index = _dressedCount < _looks.Count ? _dressedCount : Rng.Range(0, _looks.Count);
        _dressedCount++;

        var model = tile.Enemy.animator.Transform;
        var look = _looks[index].Instantiate(model.Parent);
        look.Transform.Position = model.Position;
        look.Transform.Rotation = model.Rotation;
        if (_repositions)
            tile.UpdateEnemyPosition();
        look.ApplyVisual(tile.Enemy);
    }
}
