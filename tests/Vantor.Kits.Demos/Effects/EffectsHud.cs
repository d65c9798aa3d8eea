using Vantor.Art;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The workshop's head-up display: the name of the place on a ribbon, a count of the splats that hit the target, and
/// buttons that snap the bungee and shake the room, which the keys B and space do too.
/// </summary>
public sealed class EffectsHud : Component
{
    public Label hits = null!;
    public Button snap = null!;
    public Button shake = null!;

    [Transient]
    public EffectsScene? scene;

    private int _shown = -1;

    public static EffectsHud Build(Transform parent)
    {
        var hud = new EffectsHud();
        var root = Overlay(
            "Workshop HUD",
            CanvasOrder.Hud,
            Ribbon("Potion Lab", Tone.Violet, 210).At(Alignment.Top, y: -10),
            (hud.hits = Counter(Icons.Potion, "0", 100)).At(Alignment.TopLeft, 10, -20),
            // In the bottom corners, either side of the target, which stays in sight between them.
            (hud.snap = Button("Snap", Tone.Info, Icons.Refresh, 20).Size(130, 56)).At(Alignment.BottomLeft, 12, 22),
            (hud.shake = Button("Shake", Tone.Danger, Icons.Alert, 20).Size(130, 56)).At(Alignment.BottomRight, -12, 22)
        );
        root.Transform.SetParent(parent, keepWorldPose: false);
        root.Add(hud);
        return hud;
    }

    protected override void OnBegin()
    {
        snap.Clicked.Add(() => scene?.Snap());
        shake.Clicked.Add(() => scene?.Shake.Play());
    }

    protected override void Tick()
    {
        var count = scene?.Motion.Splats ?? 0;
        if (count == _shown)
            return;
        _shown = count;
        hits.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
