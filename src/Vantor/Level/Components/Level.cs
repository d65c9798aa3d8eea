/*
 * Lets a piece start itself: PlayLevel spawns a scene object under the level's name, adds the
 * player component that PlayerType names and has it load the level.
 */
namespace Vantor;

/// <summary>A piece that can be played on its own.</summary>
public class Level : Piece
{
    public AssetLink<DecorationSet>? decorationSet;
    public int tag;

    public virtual GameSetup GameSetup
    {
        // The default is kept from the first read on; assigning null brings it back at the next
        // read.
        get => field ??= GameSetup.DefaultSetup;
        set;
    }

    public virtual Type PieceType => typeof(Piece);

    public virtual Type PlayerType => typeof(LevelPlayer);

    public virtual Type GameSetupType => typeof(GameSetup);

    public virtual void LoadReferences(AsyncOperationGroup operations)
    {
        if (decorationSet is not null && decorationSet.HasValidKey())
            operations.Add(decorationSet.LoadAsync());
    }

    public LevelPlayer PlayLevel()
    {
        // An overridden PlayerType must derive from LevelPlayer, or this cast throws.
        var player = (LevelPlayer)Scene.Spawn(Name).Add(PlayerType);
        player.LoadLevel(this, null, startGame: true, null);
        return player;
    }
}
