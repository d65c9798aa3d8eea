using Vantor;
using Vantor.Desktop;

namespace Crates;

/// <summary>Opens the crate level in a window; a game's Main returns what this returns.</summary>
public static class CrateWindow
{
    public static int Open() =>
        GameHost.Run(
            "Crates",
            WindowShape.Portrait,
            () =>
            {
                LevelStage.EnsureCamera(from: new Vector3(0, 3, -5), at: new Vector3(0, 0.5f, 0));
                LevelStage.Play(CrateLevel.Build());
            }
        );
}
