using Vantor.Art;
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
            keys
        );
        // Laid out for the wide window that a side view opens in.
        hud.Require<Canvas>().ReferenceSize = new Vector2(800, 450);
        hud.Transform.SetParent(Root.Transform, keepWorldPose: false);
    }

    /// <summary>A key cap over the action it plays.</summary>
    private static SceneObject Key(string action, params IEnumerable<SceneMember?> face) =>
        Column(
                Row(face).Gap(2).On(Chrome.BarTrack(Palette.Night)).Pad(10, 4).Height(30),
                Caption(action, 13).Set(label => label.Color = Palette.White)
            )
            .Gap(2);
}
