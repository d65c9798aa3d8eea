using Vantor.Art;
using Vantor.VuvorIdovudEveze.UI.CategorizedMarket;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The hero as the market previews it: the model in front of a camera of its own.</summary>
public static class DemoPreview
{
    public static Market3DItem Model()
    {
        var root = new SceneObject("Hero preview");
        var hero = Hero.Build();
        hero.Transform.SetParent(root.Transform, keepWorldPose: false);
        hero.Transform.LocalRotation = Quaternion.Euler(0, 200, 0);
        var eye = new SceneObject("Eye", root).Add<Camera>();
        eye.Transform.LocalPosition = new Vector3(0, 1.1f, -3.6f);
        eye.FieldOfView = 40;
        // Clear, so that the hero stands on the market's own disc.
        eye.Background = Palette.Night.WithAlpha(0);
        return root.Add(new Market3DItem { _previewCamera = eye, _visual = hero.Transform });
    }
}
