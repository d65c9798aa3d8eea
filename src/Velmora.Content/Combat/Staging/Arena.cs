/*
 * Builds what a battle tile needs for a fight and stores it in the tile's fields. The enemy comes
 * first, since both cameras frame it and listen to its events; the stage comes before the spawn
 * points and cameras placed from it.
 */
namespace Vantor.Velmora.Content;

/// <summary>Furnishes a battle tile: its enemy, the two spawn points, the cameras and the sounds.</summary>
internal static class Arena
{
    private const float GentleShake = 0.07f;
    private const float HardShake = 0.22f;

    public static void Furnish(BattleTileBehaviour battle, EnemyRank rank)
    {
        var square = battle.FindInParents<VelmoraTile>()!.childrenTileMeshPivot.SceneObject;
        var numbers = EnemyTemplates.NumbersOf(rank);
        battle.enemy = EnemyTemplates.Build(rank);
        square.Holding(battle.enemy);

        // An enemy of rank holds its own square. The hero then goes ahead, where there is a path even at a corner.
        battle.staticEnemyPosition = rank != EnemyRank.Plain;
        // With a distance of 2, a ranked enemy's stage lies 1 ahead, putting Left at 0, on the
        // square, and Right at 2. A plain enemy's stage stays at 0, with the points at -1 and 1.
        var stage = Point("Stage", square, battle.staticEnemyPosition ? numbers.distance / 2 : 0);
        battle.leftPos = Point("Left", stage.SceneObject, -numbers.distance / 2);
        battle.rightPos = Point("Right", stage.SceneObject, numbers.distance / 2);
        battle.virtualCamera1 = AddCamera(battle.enemy, stage, side: 1, numbers.view_height);
        battle.virtualCamera2 = AddCamera(battle.enemy, stage, side: -1, numbers.view_height);

        battle.tokenDropSound = Effects.Sound(Sounds.Coin, volume: 0.4f, pitch: 1.2f).Pooled();
        battle.fightWonSound = Effects.Sound(Sounds.Reward, volume: 0.7f).Pooled();
    }

    /// <summary>
    /// Both cameras listen to the same enemy, but Shake returns early on an inactive one, so a hit
    /// moves only a shot that is on. Death shakes about three times as hard.
    /// </summary>
    private static VirtualCamera AddCamera(VelmoraCharacter enemy, Transform stage, float side, float viewHeight)
    {
        var camera = FightCamera.Build(stage, side, viewHeight, enemy);
        enemy.OnHitEvent.Bind(camera, static (target, _) => target.Shake(GentleShake));
        enemy.OnAttackEvent.Bind(camera, static target => target.Shake(GentleShake));
        enemy.OnDeathEvent.Bind(camera, static target => target.Shake(HardShake));
        return camera.shot;
    }

    /// <summary>
    /// The offset is local to the parent, so Left and Right move and turn with the stage.
    /// </summary>
    private static Transform Point(string name, SceneObject parent, float alongPath) =>
        new SceneObject(name, parent).Transform.Set(point => point.LocalPosition = Vector3.Forward * alongPath);
}
