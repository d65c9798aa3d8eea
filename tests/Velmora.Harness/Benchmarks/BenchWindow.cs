using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>The 540 x 960 window in which everything is measured.</summary>
internal static class BenchWindow
{
    public const int Height = 960;

    public static GameWindow Open() => new(Startup.Title, height: Height);

    public static GameDriver NewGame(this GameWindow window) =>
        new(screenSize: new Vector2Int(window.Picture.Width, window.Picture.Height));
}
