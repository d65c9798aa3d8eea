using Vantor.Art;
using Vantor.Core.Components;
using static Vantor.Art.Kit;

namespace Vantor.Kits.Demos;

public sealed partial class ComponentsDemo
{
    /// <summary>
    /// The counters over the playground: the points for the balls the gate has counted in, read from the level's number,
    /// and the title of the camera that logic has made current.
    /// </summary>
    public SceneObject AddHud(LevelPlayer player)
    {
        var goals = Counter(ComponentsArt.Ball, width: 96);
        var goalsCounter = goals.Whole();
        var score = (NumberComponent.Data)player.RootComponents[Score];
        goalsCounter.Add(new FollowedCount { label = goals, source = () => (int)score.Value });
        var shot = Chip("", Palette.Night, 15);
        var shotChip = shot.Whole().At(Alignment.TopRight, -14, -18);
        var hud = Overlay("Playground", CanvasOrder.Hud, goalsCounter.At(Alignment.TopLeft, 14, -14), shotChip);
        hud.Add(
            new CameraTitle
            {
                label = shot,
                chip = shotChip,
                cameras =
                [
                    (BasicCameraComponent.Data)player.RootComponents[CloseCamera],
                    (BasicCameraComponent.Data)player.RootComponents[WideCamera],
                ],
            }
        );
        hud.Transform.SetParent(player.Transform, keepWorldPose: false);
        return hud;
    }

    /// <summary>Names the first current camera of those given, its title's lines run together; with none, hides.</summary>
    public sealed class CameraTitle : Component
    {
        public Label label = null!;
        public SceneObject chip = null!;

        [Transient]
        public BasicCameraComponent.Data[] cameras = [];

        protected override void Tick()
        {
            foreach (var camera in cameras)
            {
                if (!camera.CurrentlyActive)
                    continue;
                label.Text = camera.title.Replace('\n', ' ');
                chip.SetActive(true);
                return;
            }
            chip.SetActive(false);
        }
    }
}
