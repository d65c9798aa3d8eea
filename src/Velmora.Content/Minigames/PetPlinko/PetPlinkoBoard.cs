/*
 * Assembles the pet drops machine on top of the shared PlinkoCabinet. Build makes the ticket and
 * its recycler, hands them to the cabinet through a spawner factory, then adds the powerup
 * controller with its gates and star pins, and finally lets the cabinet assemble itself. Gates and
 * stars are built once and hidden, ready for the controller to use.
 */
using static Vantor.Velmora.Content.PlinkoCabinet;

namespace Vantor.Velmora.Content;

/// <summary>The machine of the pet drops, in a garden, with the gates and star pins of its powerups.</summary>
public static class PetPlinkoBoard
{
    public static readonly AssetLink<PetPlinkoController> Template = new("PetPlinko/Board", Build);

    private static PetPlinkoController Build()
    {
        var board = new PetPlinkoController();
        var ticket = Reward<PetPlinkoReward>(
            Icons.PetTicket,
            0.7f,
            new CircleCollider { Radius = 0.1f, IsTrigger = true }
        );
        // Tickets fall with about a third of normal gravity, so they drift down more slowly than a
        // body at full scale.
        ticket.Require<Body2D>().GravityScale = 0.35f;
        // A trigger as wide as the field and 1 high, centred 0.6 below the tray floor: its upper
        // edge lies 0.1 under the floor, so it meets only what has dropped past it.
        var recycler = Part("Recycler", 0, TrayFloor - 0.6f)
            .With(new RectCollider { Size = new(2 * HalfWidth, 1), IsTrigger = true })
            .Add<PetPlinkoRewardRecycler>();
        // The factory gives every spawner it makes the same ticket template and the same recycler.
        var cabinet = new PlinkoCabinet(
            board,
            "pets",
            Icons.PetBall,
            () => new PetPlinkoRewardSpawner { rewardTemplate = ticket, recycler = recycler }
        );

        // Comes after the cabinet because it uses its field and pins as well as the board's
        // spawner and goals. The three gates stand in row 4 at columns -1, 0 and 1.
        board.powerUpController = cabinet.Field.Add(
            new PlinkoPowerupController
            {
                multishots = [.. Repeat(3, i => Multishot(board.ballSpawner, Place(row: 4, column: i - 1)))],
                superPins = [.. cabinet.Pins.Where(IsNearTopCentre).Select(WithStar)],
                plinkoGoals = board.goals,
            }
        );
        cabinet.Machine.Holding(board.powerUpController.multishots);
        cabinet.Field.Holding(ticket, recycler, Audience());
        cabinet.Assemble(
            "PET DROPS",
            Palette.Teal,
            Cover(Palette.White, Drawings.Load("PetGarden")),
            Node("Front"),
            riseDelay: 0
        );
        return board;
    }

    // Most balls pass here, so a star pin is worth having wherever it falls.
    private static bool IsNearTopCentre(PlinkoObstacle pin) =>
        pin.Transform.LocalPosition is { X: > -1.4f and < 1.4f, Y: > 2 and < 4 };

    /// <summary>
    /// Hangs a hidden star on the pin and returns the same pin, so the controller's superPins are
    /// the cabinet's own obstacles and not copies.
    /// </summary>
    private static PlinkoObstacle WithStar(PlinkoObstacle pin) =>
        pin.Holding(
            pin.superPinObject = Part("Star")
                .Holding(
                    PlinkoCabinet.Art("Glow", Specks.Glow, 1.6f),
                    PlinkoCabinet.Art("Art", Icons.SuperPin, 0.7f).Pulse(0.2f)
                )
                .Hidden()
        );

    /// <summary>
    /// The text and the trigger are created in the initializer and then parented below, so the
    /// fields and the visible children are the same objects.
    /// </summary>
    private static PlinkoMultishot Multishot(PlinkoBallSpawner spawner, Vector2 place)
    {
        var gate = new PlinkoMultishot
        {
            ballSpawner = spawner,
            trigger = Trigger(new CircleCollider { Radius = 0.3f }),
            multiplierText = Lettering(0.38f),
        };
        gate.OnTrigger.Bind(gate, static _ => InterfaceSounds.Play(Sounds.Magic));
        return Part("Multishot", place.X, place.Y)
            .Holding(
                PlinkoCabinet.Art("Ring", Drawings.Load("MultishotGate"), 1).Spin(3),
                gate.multiplierText,
                gate.trigger
            )
            .Hidden()
            .Add(gate);
    }

    private static SceneObject Audience() =>
        Part("Audience", 0, TrayFloor + 0.6f)
            .Holding(PlinkoCabinet.Art("Pets", Drawings.Load("PetAudience"), 9, 1.8f).Bob(0.1f, 0.9f));
}
