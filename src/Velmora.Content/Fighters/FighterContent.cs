/*
 * Fills the game's shared fighter objects with models built in code: the ice, slow and shield
 * markers, the dodge word and the default damage number. Register assigns these, while Complete
 * makes the player's template by passing the result of HeroTemplate.Build through
 * game.Hero.ApplyTo and storing what that returns.
 */
namespace Vantor.Velmora.Content;

/// <summary>The hero, and the markers and numbers that all fighters share.</summary>
internal sealed class FighterContent : Feature
{
    public override void Register(GameContent game)
    {
        game.Game.freezeObject = BuildIce();
        game.Game.slowObject = BuildSlowMarker();
        game.Game.shieldObject = new Model()
            .Ball(0.62f, Palette.Info.WithAlpha(0.35f))
            .Sheer()
            .At(0, 0.5f, 0)
            .ToObject("Shield");
        game.Game.dodgeIndicatorCanvas = BuildDodgeIndicator();
        game.Game.defaultDamageNumber = Fighters.Number(Palette.Danger, 26);
    }

    public override void Complete(GameContent game) =>
        game.Game.playerTemplate = game.Hero.ApplyTo(HeroTemplate.Build());

    private static SceneObject BuildIce()
    {
        // The spikes are lightened from this colour, so a change here carries over to them.
        var ice = Palette.Water.Lighter(0.25f).WithAlpha(0.6f);
        var block = new Model()
            .Lathe(ice, 6, new(0.36f, 0), new(0.46f, 0.7f), new(0.25f, 1), new(0, 1.05f))
            .Faceted()
            .Sheer()
            .Cone(0.16f, 0.42f, ice.Lighter(0.6f), sides: 4)
            .Sheer()
            .Turn(0, 0, -22)
            .At(0.38f, 0, 0)
            .Around(5);

        // As tall as the hero; on an enemy it is refitted to the look.
        return new Model().Add(block).Scale(2.5f).ToObject("Ice");
    }

    private static SceneObject BuildSlowMarker()
    {
        var marker = new Model()
            .Ring(0.65f, 0.05f, Palette.Amethyst)
            .Glowing()
            .At(0, 0.12f, 0)
            .Ball(0.11f, Palette.Amethyst.Lighter(0.5f))
            .Glowing()
            .At(0.65f, 0.12f, 0)
            .Around(4)
            .ToObject("Slow");
        // One turn is a full 360 degrees, so the clip ends in the pose where it began and loops
        // without a jump.
        return marker.With(
            new ClipPlayer { Clips = [Motion("Turn").Spin("", Vector3.Up * 360, 4).Looping()], PlayOnActivate = true }
        );
    }

    private static DodgeIndicatorCanvas BuildDodgeIndicator()
    {
        var root = new SceneObject("Dodge").With(new FaceCameraComponent { changeScaleDependingOnCameraRight = false });
        // The clip below addresses this object by the name "Word", so renaming it here alone would
        // leave the animation without its target.
        var word = new SceneObject("Word", root).Hidden();

        // Towards the camera, clear of helmets and horns.
        word.Transform.LocalPosition = Vector3.Back * 2.5f;
        word.Add(
            new WorldText
            {
                Text = "Dodge!",
                Color = Palette.Teal,
                Outline = new TextOutline(Palette.Ink),
                FaceCamera = true,
                SortingOrder = 3,
            }
        );

        // Has to exist before the motions are made, because their out arguments write the
        // animation identifiers straight into its fields.
        var indicator = root.Add<DodgeIndicatorCanvas>();
        // The word rises from 1.3 to 2 over 0.7 seconds and stays opaque until 0.45, so it fades
        // only during the last 0.25 seconds of the rise.
        var rise = Motion(out indicator.actionAnim, "Action")
            .Show("Word")
            .MoveY("Word", (0, 1.3f), (0.7f, 2, Ease.OutQuad))
            .Alpha("Word", (0.45f, 1), (0.7f, 0));
        // Idle is the graph's first motion, and the action returns to it with a fade of 0, so no
        // blend delays the return.
        indicator.animator = root.Add(
            new Animator
            {
                Graph = new StateGraph("Dodge", Motion(out indicator.idleAnim, "Idle")).State(
                    rise,
                    then: "Idle",
                    fade: 0
                ),
            }
        );
        return indicator;
    }
}
