/*
 * Makes a fighter from two sources: its rank's row in Enemies.csv gives the numbers and a monster
 * gives the figure and the attacks. Build picks the character class, copies the numbers, scales
 * the stance, then hangs the health bar and the effects on the result. The table is read once and
 * shared by all calls.
 */
namespace Vantor.Velmora.Content;

/// <summary>The fighters of the three ranks. Each wears a stand-in figure until a world gives it a look.</summary>
public static class EnemyTemplates
{
    private static readonly Row[] Rows = Table.Read<Row>("Enemies.csv");

    /// <summary>
    /// Single throws if a rank has no row or more than one, so the table needs exactly one for each
    /// rank in use.
    /// </summary>
    public static Row NumbersOf(EnemyRank rank) => Rows.Single(row => row.rank == rank);

    public static VelmoraCharacter Build(EnemyRank rank, Monster? monster = null)
    {
        var numbers = NumbersOf(rank);
        monster ??= Monsters.Named(nameof(Monsters.Slime));
        // The figure's missile is discarded here; only the body is used.
        var figure = monster.Build("Stand-in", out _);
        var enemy = rank == EnemyRank.Boss ? BuildBoss(figure) : Fighters.Build<VelmoraCharacter>("Enemy", figure);
        (enemy.baseHP, enemy.baseATK, enemy.baseDEF) = (numbers.hp, numbers.atk, numbers.def);
        (enemy.baseAttackSpeed, enemy.baseCritChance) = (numbers.attack_speed, numbers.crit_chance);
        // One state for each of the monster's attacks, in the same order.
        enemy.attackAnimStates = [.. monster.Attacks.Select(Fighters.StateOf)];
        enemy.baseCritDmg = 1.5f;
        enemy.attackDamageNumber = Fighters.EnemyHitNumber.Value;
        enemy.projectileHitFx = Effects.Puff().InWorld(0.7f).Pooled();

        // Only the stance is scaled, not the enemy itself, so bar_height below is a height in
        // unscaled units and has to be raised by hand when size grows. The stance must exist among
        // the children, as a missing one fails here.
        var stance = enemy.FindInChildren<Stance>()!.Scaled(numbers.size);
        enemy.Holding(
            new SceneObject("Aside")
                .Holding(stance)
                .With(
                    new GiveWay
                    {
                        enemy = enemy,
                        room = numbers.aside,
                        size = numbers.size,
                    }
                )
        );
        enemy.AddHealthBar(
            Palette.Danger,
            numbers.bar_height,
            rank switch
            {
                EnemyRank.Boss => Icons.Crown,
                EnemyRank.Elite => Icons.Skull,
                _ => null,
            }
        );
        AddEffects(enemy, stance.SceneObject, numbers);
        return enemy;
    }

    private static VampireBossCharacter BuildBoss(SceneObject figure)
    {
        var boss = Fighters.Build<VampireBossCharacter>("Boss", figure);
        boss.combatStartAnim = Fighters.StateOf(MonsterClips.Roar);
        // The delay equals the clip's length, so the fight waits for the roar to end.
        boss.combatStartDelay = MonsterClips.Roar.Length;
        return boss;
    }

    /// <summary>
    /// The death effects take the size as a factor, so a size of 2 makes the puff 2.8 wide instead
    /// of 1.4. The auras get no factor because they hang from the stance, which is already scaled.
    /// </summary>
    private static void AddEffects(VelmoraCharacter enemy, SceneObject stance, Row numbers)
    {
        float size = numbers.size;
        var fall = Effects.Group(
            Effects.Puff().InWorld(1.4f * size),
            Effects.Fountain(Icons.Star, 7).InWorld(size),
            Effects.Sound(numbers.rank == EnemyRank.Plain ? Sounds.Poof : Sounds.Boom)
        );
        enemy.bodyTransform!.SceneObject.Holding(fall);
        enemy.OnDeathEvent.Bind(fall, static effect => effect.Play());
        stance.Holding(
            enemy.rageEffectParent = Aura("Rage", Palette.Danger),
            enemy.cursedParent = Aura("Curse", Palette.Violet)
        );
    }

    /// <summary>
    /// Starts hidden, and the emitter plays on activation, so showing the object is enough to start
    /// the particles.
    /// </summary>
    private static SceneObject Aura(string name, Color color) =>
        new Model()
            .Ring(0.62f, 0.05f, color)
            .Glowing()
            .At(0, 0.08f, 0)
            .ToObject(name)
            .With(
                new ParticleEmitter
                {
                    Sprites = [Specks.Puff],
                    Palette = [color, color.Lighter(0.35f)],
                    PlayOnActivate = true,
                    Loop = true,
                    Duration = 1,
                    Rate = 14,
                    Area = new Vector3(1.1f, 0.2f, 1.1f),
                    Spread = 8,
                    Speed = (1.2f, 2),
                    Lifetime = (0.5f, 0.8f),
                    Size = (0.25f, 0.45f),
                    FadeOut = 0.7f,
                }
            )
            .Hidden();

    /// <summary>A row of Enemies.csv.</summary>
    public sealed record Row(
        EnemyRank rank,
        float hp,
        float atk,
        float def,
        float attack_speed,
        float crit_chance,
        float size,
        float bar_height,
        float distance,
        float view_height,
        float aside
    );
}
