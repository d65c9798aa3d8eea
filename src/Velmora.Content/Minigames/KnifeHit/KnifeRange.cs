/*
 * Builds the scene behind the knife menu, and the knife that serves both for throwing and as an
 * obstacle on a board. Build places the board and the two knife points in board units under one
 * part enlarged by Scale, while the booth and its lights use interface units. The layer numbers
 * are shared with KnifeBoards, which puts boards and apples on the layers that a knife's masks
 * name.
 */
using static Vantor.Velmora.Content.FlatParts;

namespace Vantor.Velmora.Content;

/// <summary>The fairground booth in which knives are thrown, and the knife itself.</summary>
internal static class KnifeRange
{
    /// <summary>Interface units to the board unit.</summary>
    public const float Scale = 32;

    /// <summary>
    /// Knife shifts 1 by these numbers to make its masks, so layer 10 becomes 1024.
    /// </summary>
    public const int KnifeLayer = 10;
    public const int BoardLayer = 11;
    public const int AppleLayer = 12;

    /// <summary>In interface units, from the middle of the screen.</summary>
    public static readonly Vector2 BoardCenter = new(0, 30);

    public static KnifeHitController Build() =>
        View<KnifeHitController>(range =>
        {
            range.knifeTemplate = Knife(Palette.Danger);
            range.throwForce = 55;
            // Dividing by Scale undoes the enlargement of the bodies: 30 becomes 0.9375 here and
            // 30 again on the screen, level with the rays and the glow.
            range.board = Part("Board", BoardCenter / Scale).Add(new KnifeHitBoard());
            range.board.OnHitEvent.Bind(
                range.board.SceneObject.Add(
                    new TweenPlayer { Clip = Motion("Jolt").MoveY("", (0, 0), (0.04f, 0.25f), (0.16f, 0)) }
                ),
                static jolt => jolt.Restart()
            );
            range.knifeSpawnPoint = Part("Spawn point", new(0, -10)).Transform;
            range.knifeThrowPoint = Part("Throw point", new(0, -6.6f)).Transform;
            return Playfield(
                "Knife range",
                Backdrop(Palette.Night, Palette.Ink),
                Picture(Drawings.Load("KnifeBooth"), ScreenWidth, ScreenHeight).Stretch(),
                Rays(520, Palette.Sun.WithAlpha(0.3f)).At(BoardCenter.X, BoardCenter.Y),
                Glow(420, Palette.Orange.WithAlpha(0.6f)).At(BoardCenter.X, BoardCenter.Y),
                Part("Bodies", default, range.knifeSpawnPoint, range.knifeThrowPoint, range.board)
                    .With(new PhysicsBoard())
                    .Scaled(Scale)
            );
        });

    /// <summary>Points up. Its origin is where it meets the rim of a board.</summary>
    public static KnifeHitKnife Knife(Color grip)
    {
        // Shaft and tip meet at the origin: the shaft's collider runs from -2.8 to 0 and the tip's
        // trigger from 0 to 0.7, against a picture from -2.9 to 0.7. The tip starts disabled and
        // the body kinematic, so as built a knife is not moved by forces.
        var shaft = Part("Shaft").Set(static part => part.Layer = KnifeLayer);
        var tip = Part("Tip");
        var knife = Part("Knife", default, Figure(KnifeSprite(grip), 0.9f, 3.6f, new(0, -1.1f)), shaft, tip);
        return knife.Add(
            new KnifeHitKnife
            {
                rb = knife.Add(new Body2D { Kind = BodyKind.Kinematic, Smoothed = false }),
                knifeCollider = shaft.Add(new RectCollider { Size = new(0.4f, 2.8f), Offset = new(0, -1.4f) }),
                knifeTipTrigger = tip.Add(
                    new RectCollider
                    {
                        Size = new(0.3f, 0.7f),
                        Offset = new(0, 0.35f),
                        IsTrigger = true,
                        Enabled = false,
                    }
                ),
                knifeLayer = 1 << KnifeLayer,
                boardLayer = 1 << BoardLayer,
                rewardLayer = 1 << AppleLayer,
                spreadForce = 12,
                spreadTorque = 9,
                fallGravityScale = 7,
            }
        );
    }

    public static Sprite KnifeSprite(Color grip) => Drawings.Load("ThrowingKnife", grip);
}
