namespace Vantor;

/// <summary>Moves the main camera during a level.</summary>
public abstract class ACameraController : Component
{
    public Camera? camera;

    /// <summary>
    /// The level's controller: the one on or above the main camera, else one the scene already holds (a rig the level
    /// laid out with a camera of its own, while another camera is tagged main as well), else a new one added to the
    /// main camera.
    /// </summary>
    public static T? FindOrCreateForLevel<T>(LevelPlayer player)
        where T : ACameraController, new()
    {
        if (player.TryGetExtra<T>(typeof(T), out var controller))
            return controller;

        if (Camera.Main is not { } main)
        {
            Log.Error("There is no Main Camera! This can cause problems in ACameraController");
            return null;
        }

        controller = main.FindInParents<T>() ?? Scene.Find<T>() ?? main.SceneObject.Add<T>();
        player.SetExtra(typeof(T), controller);
        return controller;
    }
}
