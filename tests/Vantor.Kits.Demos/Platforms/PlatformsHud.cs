using Vantor.Art;
using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos;

/// <summary>The platforms' head-up display: the gems taken out of one, and in the playground how to look round.</summary>
public sealed class PlatformsHud : Component
{
    public Label gems = null!;

    [Transient]
    public LevelPlayer? player;

    [Transient]
    public PlatformsDemo? demo;

    private bool _collected;

    /// <summary>
    /// Shows the display over a playing demo, with the playground's keys along the bottom where asked; a new one
    /// replaces it when the demo starts again.
    /// </summary>
    public static PlatformsHud Show(PlatformsDemo demo, LevelPlayer player, bool keys = false)
    {
        var hud = new PlatformsHud { demo = demo, player = player };
        var root = Overlay(
            "Platforms HUD",
            CanvasOrder.Hud,
            (hud.gems = Counter(Icons.Gem, "0/1", 110)).At(Alignment.TopLeft, 12, -14),
            keys ? Chip("R plays again, arrows move the camera", Palette.Night, 15).At(Alignment.Bottom, y: 18) : null
        );
        root.Transform.SetParent(player.Transform, keepWorldPose: false);
        root.Add(hud);
        return hud;
    }

    protected override void Tick()
    {
        if (player is null || demo is null || _collected)
            return;
        var spawner = (TemplateSpawnerComponent.Data)player.RootComponents[demo.Gem];
        if (spawner.Instance?.SceneObject.Get<CollectableBehaviour>() is not { IsCollected: true })
            return;
        _collected = true;
        gems.Text = "1/1";
    }
}
