/*
 * Puts together the demo's two fighters, the keyboard driver and the gem. AddHero and AddSlime
 * both start from Body, which makes the physics body, the puppet and the movement modules, and
 * then hang attacks, a brain and a damage handler on it as child objects. Attack timings come from
 * Splitter, which names a clip by its Clip value, and that value is also the index into Clips.
 * AddDriver works on Hero and Slime, so both have to be set before it runs. The gem's grant uses
 * the same Scheme as the hero's CharacterMappings.
 */
using Vantor.Platformer;
using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformerDemo
{
    /// <summary>The demo characters' clips, by id; 0 is idle.</summary>
    public enum Clip
    {
        /// <summary>
        /// The numbers are positions in Clips, since DemoAnimation looks a clip up by list index. A
        /// new clip goes at the same place in both, or characters play the wrong pose.
        /// </summary>
        Idle = 0,
        Walk = 1,
        Jump = 2,
        Climb = 3,
        Land = 4,
        Hit = 5,
        Die = 6,
        Swing = 7,
        Dash = 8,
        Shoot = 9,
        Cast = 10,
    }

    /// <summary>
    /// Builds a new list on each read, so every character made by Body gets its own. The order must
    /// follow the Clip enum: (int)Clip.Swing is 7 and has to find "swing" here.
    /// </summary>
    private static List<DemoAnimation.Clip> Clips =>
        [
            new("idle", 1.2f, DemoAnimation.Idle),
            new("walk", 0.5f, DemoAnimation.Walk),
            new("jump", 1, DemoAnimation.Jump),
            new("climb", 0.5f, DemoAnimation.Climb),
            new("land", 0.2f, DemoAnimation.Land),
            new("hit", 0.4f, DemoAnimation.Hit),
            new("die", 0.8f, DemoAnimation.Die),
            new("swing", 0.5f, DemoAnimation.Swing),
            new("dash", 0.5f, DemoAnimation.Dash),
            new("shoot", 0.5f, DemoAnimation.Shoot),
            new("cast", 0.6f, DemoAnimation.Cast),
        ];

    /// <summary>
    /// Null until AddHero has run, like the other hero modules; SlimeBrain waits for AddSlime.
    /// </summary>
    public MeleeAttack HeroSwings { get; private set; } = null!;
    public DashAttack HeroDash { get; private set; } = null!;
    public RangeAttack HeroBombs { get; private set; } = null!;
    public AreaBasedAI SlimeBrain { get; private set; } = null!;
    public Side2DMove HeroWalk { get; private set; } = null!;

    private Character2D AddHero()
    {
        var hero = Body("Hero", PlatformerArt.Hero, new(0.8f, 1.2f), new(0.78f, 1.3f), PlatformerArt.Sword, HeroStart);
        // The swings sit on a child object of their own, so their colliders can be on AttackLayer
        // while the hero's body stays on CharacterLayer.
        var swings = new SceneObject("Swings", hero.SceneObject) { Layer = AttackLayer };
        HeroSwings = swings.Add<MeleeAttack>(melee =>
        {
            melee.damage = 4;
            // Each entry adds its own trigger box to the same object, and the boxes grow from 1 by
            // 0.9 to 1.4 by 1.2. Only the second and third pass an effect group.
            melee.attacks =
            [
                Swing(swings, new(0.75f, 0.7f), new(1, 0.9f), default),
                Swing(swings, new(0.8f, 0.6f), new(1.1f, 0.8f), Effects.Critical()),
                Swing(swings, new(0.9f, 0.7f), new(1.4f, 1.2f), Effects.Knockback(2)),
            ];
        });
        var dash = new SceneObject("Dash", hero.SceneObject) { Layer = AttackLayer };
        HeroDash = dash.Add<DashAttack>(attack =>
        {
            // Three durations split the clip into thirds, so the pose is at 1/3 after 0.06 s, 2/3
            // after 0.26 s and at its end after 0.41 s.
            attack.sequence = Splitter(Clip.Dash, 0.06f, 0.2f, 0.15f);
            (attack.damage, attack.distance, attack.stopOnDamage) = (3, 4, true);
            attack.trigger = Trigger(dash, new(0.6f, 0.65f), new(0.9f, 1.1f));
            attack.hitEffect = Effects.Push(6);
        });
        var bombs = new SceneObject("Bombs", hero.SceneObject);
        HeroBombs = bombs.Add<RangeAttack>(attack =>
        {
            attack.projectile = new ReusableReference<Projectile>(Effects.Bomb());
            attack.shootOffset = new Vector2(0.3f, 1.1f);
            attack.times = Splitter(Clip.Shoot, 0.15f, 0.25f);
            attack.damage = 6;
            attack.shootData = new ProjectileShootData
            {
                speed = 14,
                angle = 30,
                reduceRate = 1.2f,
                aimMode = ProjectileShootData.AimMode.RelativeHeight,
            };
            attack.attackEffect = Effects.Slow(2, 0.5f);
        });
        var brain = new SceneObject("Decoy brain", hero.SceneObject);
        // Built disabled, although it joins the hero's control list below; DecoyLook is given the
        // same instance along with the animation and a tint.
        var decoyBrain = brain.Add<AreaBasedAI>(ai =>
            (ai.data, ai.TriggerLayer, ai.Enabled) = (DecoyRules(), DetectLayer, false)
        );
        hero.SceneObject.Add<DecoyLook>(look =>
            (look.brain, look.animation, look.tint) = (
                decoyBrain,
                hero.Get<DemoAnimation>()!,
                Color.Hex(0xA98CFF) with
                {
                    A = 0.75f,
                }
            )
        );

        hero.SceneObject.Add<CharacterMappings>(map =>
        {
            map.scheme = Scheme;
            // Written out by hand because Splitter would share the clip evenly: here the first
            // division ends at 45% of the cast, and no durations are set.
            var cast = new AnimationSpliter
            {
                animation = (int)Clip.Cast,
                divisions = [new() { aimationProgress = 0.45f }, new() { aimationProgress = 1 }],
            };
            // Entries are found by hash, so the text given to StateHash.Of has to match the name
            // the state is looked up by, letter for letter.
            map.animations.Add(new CharacterMappings.AimationSplit { hash = StateHash.Of("cast"), spliter = cast });
            foreach (
                var (name, module) in (ReadOnlySpan<(string, IStateModule)>)
                    [("melee", HeroSwings), ("dash", HeroDash), ("bomb", HeroBombs)]
            )
                map.modules.Add(new CharacterMappings.State { hash = StateHash.Of(name), module = module });
        });
        HeroWalk = hero.SceneObject.Get<Side2DMove>()!;
        // The action indices tie each module to the constant that stands for its input; a new
        // attack needs an entry here as well as its component.
        hero.States.AddRange([
            new() { module = HeroSwings, actionIndex = SwingAction },
            new() { module = HeroDash, actionIndex = DashAction },
            new() { module = HeroBombs, actionIndex = BombAction },
        ]);
        // Goes in before AddDriver inserts the keyboard at index 0, so the driver ends up ahead of
        // the brain.
        hero.ControlModuleList.Add(decoyBrain);
        (hero.MaxHealth, hero.MaxPoise) = (30, 10);
        hero.DamageHandler = Handler(hero.SceneObject, knockback: -4);
        return hero;
    }

    private Character2D AddSlime()
    {
        var slime = Body("Slime", PlatformerArt.Slime, new(1, 1), new(1, 1.05f), PlatformerArt.Club, SlimeStart);
        // Turns the slime to face left. The look, the club and the attack offsets are laid out
        // facing right, and as children of this transform they are all mirrored with it.
        slime.Transform.LocalScale = new Vector3(-1, 1, 1);
        slime.SceneObject.Get<Side2DMove>()!.walkSpeed = 3;
        var club = new SceneObject("Club", slime.SceneObject) { Layer = AttackLayer };
        var melee = club.Add<MeleeAttack>(attack =>
        {
            attack.damage = 3;
            // Slower than the hero's swing: 0.25, 0.15 and 0.3 make 0.7 s, against 0.35 s with
            // Swing's defaults, which gives the player time to react.
            attack.attacks = [Swing(club, new(0.7f, 0.45f), new(0.9f, 0.8f), default, 0.25f, 0.15f, 0.3f)];
        });
        var bow = new SceneObject("Bow", slime.SceneObject);
        var arrows = bow.Add<RangeAttack>(attack =>
        {
            attack.projectile = new ReusableReference<Projectile>(Effects.Arrow());
            attack.shootOffset = new Vector2(0.45f, 0.55f);
            attack.times = Splitter(Clip.Shoot, 0.3f, 0.3f);
            attack.damage = 2;
            attack.shootData = new ProjectileShootData
            {
                speed = 12,
                angle = 40,
                reduceRate = 0,
                aimMode = ProjectileShootData.AimMode.ReduceAngleChooseFaster,
            };
        });
        var brain = new SceneObject("Brain", slime.SceneObject);
        SlimeBrain = brain.Add<AreaBasedAI>(ai => (ai.data, ai.TriggerLayer) = (SlimeRules(), DetectLayer));
        // The indices are plain numbers here, so the rules that choose the slime's actions must
        // count the same way: 0 for the club, 1 for the bow.
        slime.States.AddRange([new() { module = melee, actionIndex = 0 }, new() { module = arrows, actionIndex = 1 }]);
        slime.ControlModuleList.Add(SlimeBrain);
        (slime.MaxHealth, slime.MaxPoise) = (24, 6);
        slime.DamageHandler = Handler(slime.SceneObject, knockback: -3);
        return slime;
    }

    private KeyboardDriver AddDriver()
    {
        var keyboard = new SceneObject("Keyboard", Root);
        var driver = keyboard.Add<KeyboardDriver>(driver => (driver.player, driver.foes) = (Hero, [Slime]));
        // Index 0 places the keyboard before the control modules already listed, the decoy brain
        // among them.
        Hero.ControlModuleList.Insert(0, driver);
        return driver;
    }

    private Pickup AddGem()
    {
        var gem = new SceneObject("Gem", Root) { Layer = DetectLayer };
        gem.Transform.LocalPosition = GemPlace;
        gem.Add<CircleCollider>(circle => (circle.Radius, circle.IsTrigger) = (0.35f, true));
        Picture("Gem look", PlatformerArt.Gem, gem, new Vector2(0.55f, 0.5f));
        // The mapping index and the action index are both DecoyAction; on touch, GrantState passes
        // them with Decoy to the character's SetModuleData.
        var grant = new GrantState
        {
            Name = "Decoy gem",
            mappingScheme = Scheme,
            state = Decoy,
            mappingIndex = DecoyAction,
            actionIndex = DecoyAction,
        };
        return gem.Add<Pickup>(pickup => pickup.data = grant);
    }

    /// <summary>
    /// A character's body, feet at its origin, with its look, its weapon, its walk, climb and jump. Its pill is about as
    /// wide as its look, so that two characters who meet stand side by side: the slime's was the hero's, narrower than
    /// its look by a third, and the two were drawn into each other as they fought.
    /// </summary>
    private Character2D Body(
        string name,
        Sprite look,
        Vector2 lookSize,
        Vector2 pillSize,
        Sprite weaponArt,
        Vector3 place
    )
    {
        var root = new SceneObject(name, Root) { Layer = CharacterLayer };
        root.Transform.LocalPosition = place;
        // Heavier than the world's gravity, so that holding the jump lifts for longer than a tap.
        root.Add<Body2D>(body => (body.FixedRotation, body.GravityScale) = (true, 3));
        // The offset of half the height puts the pill's bottom at the origin: a 1.3 high pill is
        // centred at 0.65. Zero friction keeps a character from sticking to walls it is pushed
        // against.
        var capsule = root.Add<PillCollider>(pill =>
            (pill.Size, pill.Offset, pill.Friction) = (pillSize, new(0, pillSize.Y / 2), 0)
        );
        // Hangs on the root and not on the puppet, so the poses don't move it; GroundShadow sets
        // its position each frame.
        var shadow = Picture("Shadow", PlatformerArt.Shadow, root, new Vector2(0.9f, 0.2f));
        root.Add<GroundShadow>(ground =>
            (ground.shadow, ground.feet) = (shadow.Get<SpriteRenderer>()!, root.Transform)
        );
        // The animation poses this node and the grip, which leaves the root to physics and keeps
        // the offsets of the pictures below them intact.
        var puppet = new SceneObject("Puppet", root);
        var figure = Picture("Look", look, puppet, lookSize);
        figure.Transform.LocalPosition = new Vector3(0, lookSize.Y / 2, 0);
        var grip = new SceneObject("Grip", puppet);
        grip.Transform.LocalPosition = new Vector3(0.22f, 0.5f, -0.05f);
        var weapon = Picture("Weapon", weaponArt, grip, new Vector2(0.8f, 0.24f));
        // The picture is 0.8 wide and centred, so moving it by 0.36 leaves the handle's end 0.04
        // behind the grip, and the weapon turns about the hand.
        weapon.Transform.LocalPosition = new Vector3(0.36f, 0, 0);
        var animation = root.Add<DemoAnimation>(anim =>
        {
            (anim.clips, anim.body, anim.weapon) = (Clips, puppet.Transform, grip.Transform);
            // The shadow is left out on purpose: setting the animation's colour would otherwise
            // overwrite the alpha that GroundShadow works out.
            anim.tinted = [figure.Get<SpriteRenderer>()!, weapon.Get<SpriteRenderer>()!];
        });
        var walk = root.Add<Side2DMove>(move => move.landingAnimation = (int)Clip.Land);
        var climb = root.Add<ClimbFromCorner>(ledge =>
            ledge.setups = [
                new()
                {
                    climbAnimation = (int)Clip.Climb,
                    climbedOffset = new Vector2(0.6f, 0.85f),
                    maxHeight = 1.4f,
                },
            ]
        );
        var jump = root.Add<Side2DJump>(hop =>
            (hop.jumpAnimation, hop.jumpStartVelocity, hop.jumpEndVelocity) = ((int)Clip.Jump, 8, 2)
        );
        // Added last, because it takes the collider, the animation and the movement modules made
        // above.
        return root.Add<Character2D>(character =>
        {
            character.BodyCollider = capsule;
            character.Animation = animation;
            character.MoveModuleList.AddRange([walk, climb]);
            character.JumpModuleList.Add(jump);
        });
    }

    private static GenericDamageHandler Handler(SceneObject owner, float knockback) =>
        owner.Add<GenericDamageHandler>(handler =>
        {
            handler.damageEffect = new ReusableReference(Effects.Spark());
            (handler.takeDamageAnimation, handler.dieAnimation) = ((int)Clip.Hit, (int)Clip.Die);
            handler.knockbackVelocity = knockback;
        });

    /// <summary>
    /// Each call adds one more collider to the owner, so call it once per attack. The three times
    /// become the splitter's divisions in this order.
    /// </summary>
    private static MeleeAttack.AttackSetup Swing(
        SceneObject owner,
        Vector2 offset,
        Vector2 size,
        CharacterEffectGroup effects,
        float windUp = 0.08f,
        float active = 0.12f,
        float recovery = 0.15f
    ) =>
        new()
        {
            trigger = Trigger(owner, offset, size),
            times = Splitter(Clip.Swing, windUp, active, recovery),
            characterEffect = effects,
        };

    private static RectCollider Trigger(SceneObject owner, Vector2 offset, Vector2 size) =>
        owner.Add<RectCollider>(box => (box.Offset, box.Size, box.IsTrigger) = (offset, size, true));

    /// <summary>A splitter over one clip whose divisions share the clip evenly.</summary>
    private static AnimationSpliter Splitter(Clip clip, params float[] durations) =>
        new()
        {
            animation = (int)clip,
            divisions =
            [
                .. durations.Select(
                    (duration, i) =>
                        new AnimationSpliter.Division
                        {
                            duration = duration,
                            aimationProgress = (i + 1f) / durations.Length,
                        }
                ),
            ],
        };
}
