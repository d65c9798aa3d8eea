namespace Vantor.Velmora.Harness;

/// <summary>
/// The physics scenes and the controller walk built in Bullet (<c>Peer/physics-scenes.cpp</c>, beside the harness),
/// compiled into the compare folder with g++ against Debian's libbullet-dev and run there, so that each of our figures
/// can be printed with the peer's of the same name beside it.
/// </summary>
internal static class PhysicsPeer
{
    private const string Source = "physics-scenes.cpp";

    /// <summary>The peer program's name=value lines, run with the given arguments.</summary>
    public static Dictionary<string, double> Figures(string folder, params string[] arguments)
    {
        string program = Build(folder);
        var (output, errors, exit) = PeerProgram.Run(program, arguments);
        if (exit != 0)
            throw new HarnessException($"{program} {string.Join(' ', arguments)} failed:\n{errors}");
        foreach (string line in errors.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            BenchCommand.Note($"Bullet: {line}");
        return PeerProgram.Figures(output);
    }

    /// <summary>
    /// A printer that writes each of our figures and, where the peer has one of the same name, the peer's under
    /// "peer_" on the next line.
    /// </summary>
    public static Action<string, double> Beside(Action<string, double> print, Dictionary<string, double>? peer) =>
        (name, value) =>
        {
            print(name, value);
            if (peer is not null && peer.TryGetValue(name, out double theirs))
                print($"peer_{name}", theirs);
        };

    private static string Build(string folder)
    {
        var (flags, flagErrors, flagExit) = PeerProgram.Run("pkg-config", ["--cflags", "--libs", "bullet"]);
        if (flagExit != 0)
            throw new HarnessException(
                $"Comparing the physics needs g++ and Bullet's development files, as Debian's libbullet-dev "
                    + $"(apt-get install g++ pkg-config libbullet-dev): pkg-config found no bullet.\n{flagErrors}"
            );
        return PeerProgram.Build(folder, Source, flags.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
    }
}
