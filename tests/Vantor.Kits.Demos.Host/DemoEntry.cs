using Vantor.Desktop;

namespace Vantor.Kits.Demos.Host;

/// <summary>A demo that opens in a window: its name on the command line, the window's shape, and how it is played.</summary>
public sealed record DemoEntry(string Name, WindowShape Shape, string Controls, Action Start);
