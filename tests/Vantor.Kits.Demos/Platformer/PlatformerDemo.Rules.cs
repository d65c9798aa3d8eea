using Vantor.Platformer.Character;
using static Vantor.Platformer.Character.AreaBasedAIData.ActionType;
using AIAction = Vantor.Platformer.Character.AreaBasedAIData.Action;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformerDemo
{
    /// <summary>How long the beaten hero lies still, once his fall has played, before he stands again at the start.</summary>
    public const float RespawnSeconds = 1.5f;

    /// <summary>How long the felled slime lies still before a new one stands at its start in the arena.</summary>
    public const float SlimeRespawnSeconds = 3;

    /// <summary>
    /// Brings the beaten back: once the kit has played a fall and laid the character still, and it has lain there a
    /// while, it stands again at its start with its health full; the hero with the camera on him. Before, the hero stood
    /// on at no health while the slime shot at him, and a felled slime lay in an empty arena for good.
    /// </summary>
    public sealed class HeroRespawn : Component
    {
        public PlatformerDemo demo = null!;

        [Transient]
        private float _heroDown;

        [Transient]
        private float _slimeDown;

        protected override void Tick()
        {
            if (Stood(demo.Hero, ref _heroDown, RespawnSeconds, HeroStart, team: 0))
                demo.Rig.GoTargetImmediate();
            Stood(demo.Slime, ref _slimeDown, SlimeRespawnSeconds, SlimeStart, team: 1);
        }

        private bool Stood(Character2D character, ref float down, float seconds, Vector3 start, int team)
        {
            if (character.Alive || character.Enabled)
            {
                down = 0;
                return false;
            }
            down += Clock.Delta;
            if (down < seconds)
                return false;
            down = 0;
            character.Position = start;
            character.Reset(demo.Setup, team);
            return true;
        }
    }

    /// <summary>Where the water in the pit stands, and what a fall into it costs the hero.</summary>
    public const float WaterLine = -0.5f;
    public const float PitDamage = 5;

    /// <summary>
    /// Fishes a character out of the water in the pit and sets it on the bank it fell from, with a splash, the hero a
    /// little poorer in health. The pit's walls are higher than a jump and the slime cannot jump: the two stood in it
    /// for a minute, neither able to reach the other or to get out.
    /// </summary>
    public sealed class PitCatch : Component
    {
        public PlatformerDemo demo = null!;

        public ReusableReference splash;

        protected override void PhysicsTick()
        {
            Catch(demo.Hero, PitDamage);
            Catch(demo.Slime, 0);
        }

        private void Catch(Character2D character, float damage)
        {
            var at = character.Position;
            if (!character.Alive || at.Y > WaterLine - 0.3f || at.X < GapLeft || at.X > GapRight)
                return;
            splash.SpawnItem(new Vector3(at.X, WaterLine + 0.3f, -0.2f), null);
            var fromLeft = at.X < (GapLeft + GapRight) / 2;
            character.Position = fromLeft
                ? new Vector3(GapLeft - 0.8f, LedgeTop, 0)
                : new Vector3(GapRight + 0.8f, 0, 0);
            character.CurrentVelocity = Vector3.Zero;
            if (damage <= 0)
                return;
            var blow = new DamageData(damage, character.Position) { knockbackMultiplayer = 0 };
            character.TakeDamage(ref blow);
        }
    }

    /// <summary>
    /// The slime's areas, on its facing side unless said: swing when close, chase or shoot farther out, turn to a foe
    /// behind. It chases until the foe's body has left the chase area, so that edge is where it stops: at 1.4 it
    /// stopped against the hero, drawn into him, and at 1.7 it stops a hand's breadth away with its club still reaching.
    /// </summary>
    public static readonly Rect SwingArea = new(0, -0.5f, 1.7f, 2.5f);
    public static readonly Rect ChaseArea = new(1.7f, -1, 6, 3.5f);
    public static readonly Rect ShootArea = new(3, -1, 5, 3.5f);
    public static readonly Rect BehindArea = new(-8, -2, 8, 5);

    private static AreaBasedAIData SlimeRules() =>
        new()
        {
            Name = "Slime rules",
            detectArea = new Rect(-8, -2, 16, 5),
            releaseArea = new Rect(-12, -4, 24, 9),
            rules =
            [
                Rule(SwingArea, 3, [.. Press(0), new(WaitTime, 0.6f)]),
                Rule(ChaseArea, 2, [new(WalkInputX, 1), new(WaitWhileTargetInside, 0.5f)]),
                Rule(ShootArea, 1, [.. Press(1), new(WaitTime, 0.8f)]),
                Rule(BehindArea, 1, [new(WalkInputX, 1), new(WaitTime, 0.1f)]),
            ],
            defaultActions = Sequence(new(WalkInputX, 0), new(WaitTime, 0.5f)),
        };

    /// <summary>
    /// Where a decoy's chase ends. It runs at the hero's speed and stops once the foe's body has left this area, sliding
    /// on a little: at 1.4 it ran into the slime and shoved it along, inside its club, and from here it halts just short.
    /// </summary>
    public static readonly Rect DecoyChaseArea = new(3.2f, -1, 5, 3.5f);

    /// <summary>A decoy walks on in its facing and swings at whatever foe comes close.</summary>
    private static AreaBasedAIData DecoyRules() =>
        new()
        {
            Name = "Decoy rules",
            detectArea = new Rect(-6, -2, 12, 5),
            releaseArea = new Rect(-9, -4, 18, 9),
            rules =
            [
                Rule(SwingArea, 1, [.. Press(0), new(WaitTime, 0.3f)]),
                Rule(DecoyChaseArea, 1, [new(WalkInputX, 1), new(WaitWhileTargetInside, 0.4f)]),
            ],
            defaultActions = Sequence(new(WalkInputX, 1), new(WaitTime, 0.4f)),
        };

    /// <summary>Stands, presses the button for a step, and waits for the state it started to end.</summary>
    private static AIAction[] Press(int button) =>
        [
            new(WalkInputX, 0),
            new(ActionPress, button),
            new(WaitTime, 0.05f),
            new(ActionRelease, button),
            new(WaitForAction, 0),
        ];

    private static AreaBasedAIData.Rule Rule(Rect area, float weight, AIAction[] actions) =>
        new()
        {
            area = area,
            weight = weight,
            actions = Sequence(actions),
        };

    private static AreaBasedAIData.ActionSequence Sequence(params AIAction[] actions) =>
        new() { actions = [.. actions] };
}
