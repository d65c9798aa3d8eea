/*
 * Builds the simulated board of pins, walls, pockets and spawners, and sets it on a canvas. The
 * constructor reads the board's multipliers, fills the PlinkoBoard's goals and ball spawner from
 * them, and gathers the parts under Field. A caller can add its own parts to Field and Machine,
 * and then calls Assemble, which puts Field between scenery and frame and attaches the board. A
 * ball that strikes a pin or enters a pocket's trigger raises an event, to which the sounds and
 * swells are bound here. One sound handler and one pin vibration serve the whole machine.
 */
namespace Vantor.Velmora.Content;

/// <summary>Builds the machine that both plinko games are played on. Lengths inside it are metres from the screen's centre.</summary>
internal sealed class PlinkoCabinet
{
    /// <summary>
    /// Must differ from RewardLayer: PlinkoContent switches off contact between the two layers, so
    /// with one shared number balls would no longer meet each other.
    /// </summary>
    public const int BallLayer = 20;
    public const int RewardLayer = 21;

    /// <summary>Over the board's counters, under every menu.</summary>
    public const int Order = CanvasOrder.Menus - 10;
    /// <summary>
    /// The distance from the centre to a wall's inner face: 7 * 1.3 / 2 = 4.55, so the pockets fill
    /// the width exactly.
    /// </summary>
    public const float HalfWidth = GoalCount * Spacing / 2;
    /// <summary>
    /// The height of the tray's upper surface, not of its middle; whoever builds the floor has to
    /// lower it by half its thickness.
    /// </summary>
    public const float TrayFloor = -5.15f;

    /// <summary>
    /// The scale of Field, in canvas units: the board's width of 9.1 metres becomes about 400. Art
    /// made in canvas units has to be divided by it when it is put inside Field.
    /// </summary>
    private const float UnitsPerMetre = 44;
    private const int GoalCount = 7;
    /// <summary>
    /// Keep this odd. The last row then has an even index and six pins, which stand right above the
    /// six dividers between the pockets.
    /// </summary>
    private const int Rows = 9;
    private const float TopRow = 4.6f;
    private const float RowHeight = 0.84f;
    private const float GoalHeight = -3.05f;

    // Two balls side by side fit between any two pins of a row.
    private const float Spacing = 1.3f;
    /// <summary>
    /// A gap between neighbouring pins is 1.3 - 2 * 0.11 = 1.08, and two balls take 4 * 0.24 =
    /// 0.96. A change to any of the three sizes has to keep that order.
    /// </summary>
    private const float PinRadius = 0.11f;
    private const float BallRadius = 0.24f;
    private const float BumperRadius = 0.5f;

    /// <summary>
    /// Kept from the constructor for Assemble, which attaches it to the finished canvas.
    /// </summary>
    private readonly PlinkoBoard _board;
    private readonly ReusableReference _pinVibration = Effects.Vibration().Pooled();
    /// <summary>
    /// Created by its initializer, before the constructor's body runs, because Goal and Pin bind
    /// their events to it there.
    /// </summary>
    private readonly PlinkoSoundHandler _sounds = new SceneObject("Sounds").Add(
        new PlinkoSoundHandler
        {
            obstacleSound = Effects.Sound(PlinkoArt.PinSound).Pooled(),
            reward1xSound = Effects.Sound(PlinkoArt.SmallWin).Pooled(),
            reward5xSound = Effects.Sound(PlinkoArt.FairWin).Pooled(),
            reward20xSound = Effects.Sound(PlinkoArt.BigWin).Pooled(),
            reward100xSound = Effects.Sound(PlinkoArt.Jackpot).Pooled(),
            maxSoundCount = 3,
        }
    );

    /// <param name="board">Gets its spawner, goals and multipliers.</param>
    /// <param name="name">A row of PlinkoGoals.csv.</param>
    /// <param name="ball">The picture of a ball.</param>
    /// <param name="rewardSpawner">Makes the reward spawner of each goal.</param>
    public PlinkoCabinet(PlinkoBoard board, string name, Sprite ball, Func<PlinkoSpawnLine> rewardSpawner)
    {
        _board = board;
        // Single throws unless exactly one row has this name. The multipliers run from the left
        // pocket to the right one, and the row needs seven of them to fill the width.
        int[] multipliers = Table.Read<Goals>("PlinkoGoals.csv").Single(row => row.Board == name).Multipliers;
        board.configuration.goalEntries = [.. multipliers.Select(multiplier => new PlinkoBoard.GoalEntry(multiplier))];
        // Goals and goal entries come from the same array in the same order, so an index means the
        // same pocket in both. The delegate is called once per pocket, which gives each its own
        // spawner.
        board.goals = [.. multipliers.Select((multiplier, index) => Goal(index, multiplier, rewardSpawner()))];
        board.ballSpawner = BallSpawner(ball);
        board.OnSpawnStartedEvent.Bind(_sounds, static _ => InterfaceSounds.Play(Sounds.Pop));

        // Listed from the top row down and from left to right, 50 in all: five rows of six and
        // four rows of five.
        Pins = [.. Enumerable.Range(0, Rows).SelectMany(PinRow)];
        Machine = new SceneObject("Machine").Holding(Pins).Holding(Walls());
        // The spawner and goals have to be on the board by now, since Field takes them from there.
        // Whatever is held here is measured in metres and falls under this gravity.
        Field = new SceneObject("Field")
            .With(new PhysicsBoard { Gravity = new Vector2(0, -13) })
            .Scaled(UnitsPerMetre)
            .Holding(Machine, board.ballSpawner, _sounds)
            .Holding(board.goals);
    }

    /// <summary>All that is simulated.</summary>
    public SceneObject Field { get; }

    /// <summary>The pins and walls.</summary>
    public SceneObject Machine { get; }
    public PlinkoObstacle[] Pins { get; }

    /// <summary>A place in a row of pins, counted from the top; a column is one pin's spacing from the centre.</summary>
    public static Vector2 Place(int row, float column) => new(column * Spacing, TopRow - row * RowHeight);

    public static SceneObject Part(string name, float x = 0, float y = 0) =>
        new SceneObject(name).Set(part => part.Transform.LocalPosition = new Vector3(x, y, 0));

    public static SpriteRenderer Art(string name, Sprite sprite, float width, float? height = null) =>
        Part(name).Add(new SpriteRenderer { Sprite = sprite, Size = new Vector2(width, height ?? width) });

    public static WorldText Lettering(float size, float y = 0) =>
        Part("Text", 0, y).Add(new WorldText { FontSize = size, Outline = new TextOutline(Palette.Ink) });

    /// <summary>
    /// Turns the given shape itself into a trigger, then both attaches it and hands it to the
    /// component, so a shape must not be shared between two calls.
    /// </summary>
    public static PlinkoGoalTrigger Trigger(Collider2D shape, float y = 0)
    {
        shape.IsTrigger = true;
        return Part("Trigger", 0, y).With(shape).Add(new PlinkoGoalTrigger { trigger = shape });
    }

    /// <summary>The hidden template of a coin or ticket, which falls past the balls.</summary>
    public static T Reward<T>(Sprite sprite, float size, Collider2D shape)
        where T : Component, new() =>
        Art(sprite.Name, sprite, size)
            .SceneObject.Set(reward => reward.Layer = RewardLayer)
            .With(shape)
            .With(new Body2D { AngularDamping = 2 })
            .Hidden()
            .Add<T>();

    /// <summary>The finished machine on its own canvas. Its part "Window" holds all of it.</summary>
    /// <param name="title">On the sign.</param>
    /// <param name="color">Of the woodwork.</param>
    /// <param name="scenery">What stands behind it.</param>
    /// <param name="front">What stands before it.</param>
    /// <param name="riseDelay">Seconds from its activation until it rises into view.</param>
    public SceneObject Assemble(string title, Color color, SceneMember scenery, SceneMember front, float riseDelay) =>
        Overlay(
                $"{title} board",
                Order,
                Node(
                        "Window",
                        scenery.Stretch().Blocking(),
                        Picture(PlinkoArt.Cabinet(color), ScreenWidth, ScreenHeight).At(0, 0),
                        Node("Centre", Field).Size(0).At(0, 0),
                        Picture(PlinkoArt.Frame(color), ScreenWidth, ScreenHeight).At(0, 0),
                        Title(title, 36).Size(250, 50).At(0, 303).Tinted(Palette.Sun).Pulse(0.04f),
                        Node("Shine", Effects.Glitter(320, 50)).Size(0).At(0, 303),
                        front
                    )
                    .Stretch()
                    .Playing(
                        Motion("Rise").MoveY("", (riseDelay, -2 * ScreenHeight), (riseDelay + 0.5f, 0, Ease.OutCubic))
                    )
            )
            .With(_board);

    /// <summary>
    /// Puts a spawner at height y of its parent, with three marks on a level line: one in the
    /// middle and one at reach to either side. The marks are held by the spawner's object, so they
    /// move with it.
    /// </summary>
    private static T OnLine<T>(T spawner, float y, float reach)
        where T : PlinkoSpawnLine
    {
        (spawner.spawnPositionLeft, spawner.spawnPositionCenter, spawner.spawnPositionRight) = (
            Part("Left", -reach).Transform,
            Part("Centre").Transform,
            Part("Right", reach).Transform
        );
        return Part("Spawner", 0, y)
            .Holding(spawner.spawnPositionLeft, spawner.spawnPositionCenter, spawner.spawnPositionRight)
            .Add(spawner);
    }

    private static PlinkoBallSpawner BallSpawner(Sprite sprite)
    {
        // The picture is 0.6 wide and the body only 0.48, so balls overlap slightly to the eye
        // when they touch.
        var art = Art("Ball", sprite, BallRadius * 2.5f);
        var ball = art
            .SceneObject.Set(body => body.Layer = BallLayer)
            .With(
                new CircleCollider
                {
                    Radius = BallRadius,
                    Bounciness = 0.3f,
                    Friction = 0.05f,
                }
            )
            .Hidden()
            .Add(
                new PlinkoBall
                {
                    spriteRenderer = art,
                    defaultSprite = sprite,
                    superPinSprite = PlinkoArt.GoldenBall,
                    rb = art.SceneObject.Add(new Body2D { Damping = 0.5f }),
                }
            );
        var spawner = OnLine(new PlinkoBallSpawner { ballTemplate = ball }, y: 6.3f, reach: 1.5f).Holding(ball);
        // Waits until OnLine has attached the spawner to its object. That object lies inside
        // Field, so what is parented to it keeps the scale in metres.
        spawner.parent = spawner.Transform;
        return spawner;
    }

    /// <summary>
    /// Runs lazily and makes new objects each time it is enumerated, so it should be consumed once,
    /// as the constructor does.
    /// </summary>
    private static IEnumerable<SceneObject> Walls()
    {
        foreach (int side in (int[])[-1, 1])
        {
            // The wall is one metre thick, so its middle lies half a metre outside HalfWidth and
            // its inner face exactly on it. It spans heights from -7 to 13, well past the ball
            // spawner at 6.3.
            yield return Part("Wall", side * (HalfWidth + 0.5f), 3)
                .With(new RectCollider { Size = new(1, 20), Friction = 0 });

            // They stand in for the outer pins of every other row, which would leave too little room by the wall.
            for (int row = 1; row < Rows; row += 2)
                yield return Part("Bumper", side * HalfWidth, Place(row, 0).Y)
                    .With(
                        new CircleCollider
                        {
                            Radius = BumperRadius,
                            Bounciness = 0.6f,
                            Friction = 0,
                        }
                    )
                    .Holding(Art("Art", PlinkoArt.Bumper, BumperRadius * 2.15f));
        }

        float lastRow = Place(Rows - 1, 0).Y;
        // Only the inner borders need a divider, since the walls close the outer ones. The first
        // stands at 1.3 - 4.55 = -3.25, and each reaches from the last row of pins at -2.12 down
        // to -3.32.
        for (int i = 1; i < GoalCount; i++)
            yield return Part("Divider", i * Spacing - HalfWidth, lastRow - 0.6f)
                .With(new RectCollider { Size = new(PinRadius, 1.2f), Friction = 0 });
    }

    private IEnumerable<PlinkoObstacle> PinRow(int row)
    {
        // Even rows have six pins and odd rows five, which shifts each row by half a spacing
        // against its neighbours.
        int count = GoalCount - 1 - row % 2;
        // Centres the row: six pins take columns -2.5 to 2.5, five take -2 to 2. The divisor must
        // stay a float, or the even rows would lose their half column.
        return Repeat(count, i => Pin(Place(row, i - (count - 1) / 2f)));
    }

    private PlinkoObstacle Pin(Vector2 place)
    {
        var art = Art("Art", PlinkoArt.Pin, PinRadius * 3);
        var pin = Part("Pin", place.X, place.Y)
            .With(new CircleCollider { Radius = PinRadius, Friction = 0.05f })
            .Holding(art)
            .Add(new PlinkoObstacle { softVibration = _pinVibration });
        pin.OnCollide.Bind(_sounds, static sounds => sounds.PlayObstacleSound());
        // The swell plays on the picture's own object, so the pin's collider keeps its size while
        // balls bounce off it.
        pin.OnCollide.Bind(
            art.SceneObject.Add(new TweenPlayer { Clip = Punch("Struck", swell: 1.7f) }),
            static swell => swell.Restart()
        );
        return pin;
    }

    private PlinkoGoal Goal(int index, int multiplier, PlinkoSpawnLine rewardSpawner)
    {
        var (color, sound) = Prize(multiplier);
        var goal = new PlinkoGoal
        {
            goalSprite = Art("Pocket", PlinkoArt.Pocket(color), Spacing, 1),
            multiplierText = Lettering(0.46f),
            trigger = Trigger(new RectCollider { Size = new(Spacing / 1.5f, 0.4f) }, y: -0.4f),
        };
        // Over the balls and coins: a ball drops in behind the pocket's face, and a tall heap in the tray leaves the
        // pocket and its multiplier whole.
        goal.goalSprite.SortingOrder = goal.multiplierText.SortingOrder = 1;
        // Pocket and number swell together as one face. The trigger stays outside it, so that a
        // swell doesn't change where balls are caught.
        var face = Part("Face")
            .Holding(goal.goalSprite, goal.multiplierText)
            .Add(new TweenPlayer { Clip = Punch("Scored", swell: 1.25f) });
        // Field enlarges its contents 44 times, so dividing by that leaves the sparkle at 0.6 of
        // its canvas size.
        var sparkle = Effects.Sparkle(color).Scaled(0.6f / UnitsPerMetre).PlayedBy(goal.OnTrigger);
        goal.OnTrigger.Bind(face, static swell => swell.Restart());
        goal.OnTrigger.Bind(_sounds, sound);
        // Pocket centres lie half a spacing in from the borders: index 0 gives 0.65 - 4.55 = -3.9
        // and index 6 gives 3.9. Rewards come out just below the trigger, within 0.4 of the
        // middle.
        return Part("Goal", (index + 0.5f) * Spacing - HalfWidth, GoalHeight)
            .Holding(face, goal.trigger, sparkle, OnLine(rewardSpawner, y: -0.65f, reach: 0.4f))
            .Add(goal);
    }

    /// <summary>
    /// The first arm that matches wins, so the limits must fall from top to bottom. The sounds'
    /// names are not the limits: a multiplier of 10 plays the 20x sound, and anything under 5 plays
    /// the 1x sound.
    /// </summary>
    private static (Color Color, Action<PlinkoSoundHandler> Sound) Prize(int multiplier) =>
        multiplier switch
        {
            >= 100 => (Palette.Red, static sounds => sounds.Play100xSound()),
            >= 10 => (Palette.Orange, static sounds => sounds.Play20xSound()),
            >= 5 => (Palette.Purple, static sounds => sounds.Play5xSound()),
            >= 2 => (Palette.Blue, static sounds => sounds.Play1xSound()),
            _ => (Palette.Green, static sounds => sounds.Play1xSound()),
        };

    private sealed record Goals(string Board, int[] Multipliers);
}
