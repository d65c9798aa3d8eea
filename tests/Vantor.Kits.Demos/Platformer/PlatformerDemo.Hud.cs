using Vantor.Art;
using Vantor.Platformer.Character;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos;

public sealed partial class PlatformerDemo
{
    /// <summary>
    /// The hero's health and the gems he holds at the top left, and the keys that play him at the top right, over the
    /// sky, where no camera area puts the ground or the action.
    /// </summary>
    private void AddHud()
    {
        var fill = Bar(Palette.Danger, 150, 24);
        fill.Fill = FillMode.LeftToRight;
        var amount = Number("", 15).Stretch();
        var bar = fill.Whole();
        amount.Transform.SetParent(bar.Transform, keepWorldPose: false);
        var gauge = Node("Health", bar.At(Alignment.Left, 22, 0), Icon(Icons.Heart, 44).At(Alignment.Left))
            .Size(176, 44);
        gauge.Add(
            new HeroGauge
            {
                hero = Hero,
                fill = fill,
                label = amount,
            }
        );

        // The slime's health under the hero's, so that a swing that lands shows: with none, sixteen swings beside it
        // told the player nothing of whether they hit.
        var foe = Gauge(Slime, Palette.Purple, PlatformerArt.Slime, 120);

        var gems = Counter(Icons.Gem, width: 96);
        gems.Whole().Add(new FollowedCount { label = gems, source = () => Gem.SceneObject.ActiveSelf ? 0 : 1 });

        var keys = Row(
                Key("Move", Icon(Icons.ArrowLeft, 22), Icon(Icons.ArrowRight, 22)),
                Key("Jump", Caption("Space", 13).Set(label => label.Color = Palette.White)),
                Key("Swing", Caption("J", 15).Set(label => label.Color = Palette.White)),
                Key("Dash", Caption("K", 15).Set(label => label.Color = Palette.White)),
                Key("Bomb", Caption("L", 15).Set(label => label.Color = Palette.White)),
                Key("Decoy", Caption("C", 15).Set(label => label.Color = Palette.White))
            )
            .Gap(8)
            .Pad(10, 5)
            .On(Chrome.Rounded, Palette.Smoke)
            .At(Alignment.TopRight, -14, -10);

        var hud = Overlay(
            "Hud",
            CanvasOrder.Hud,
            Row(gauge, gems.Whole()).Gap(12).At(Alignment.TopLeft, 14, -14),
            foe.At(Alignment.TopLeft, 14, -62),
            keys
        );
        // Laid out for the wide window that a side view opens in.
        hud.Require<Canvas>().ReferenceSize = new Vector2(800, 450);
        hud.Transform.SetParent(Root.Transform, keepWorldPose: false);
    }

    /// <summary>A character's health: its picture at the left end of a bar with the number on it.</summary>
    private static SceneObject Gauge(Character2D character, Color color, Sprite picture, float width)
    {
        var fill = Bar(color, width, 20);
        fill.Fill = FillMode.LeftToRight;
        var amount = Number("", 13).Stretch();
        var bar = fill.Whole();
        amount.Transform.SetParent(bar.Transform, keepWorldPose: false);
        var gauge = Node("Foe health", bar.At(Alignment.Left, 20, 0), Icon(picture, 36).At(Alignment.Left))
            .Size(width + 26, 36);
        gauge.Add(
            new HeroGauge
            {
                hero = character,
                fill = fill,
                label = amount,
            }
        );
        return gauge;
    }

    /// <summary>A key cap over the action it plays.</summary>
    private static SceneObject Key(string action, params IEnumerable<SceneMember?> face) =>
        Column(
                Row(face).Gap(2).On(Chrome.BarTrack(Palette.Night)).Pad(10, 4).Height(30),
                Caption(action, 13).Set(label => label.Color = Palette.White)
            )
            .Gap(2);
}
