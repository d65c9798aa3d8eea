/*
 * Stores secrets by running the secret-tool command for keyring access, with a copy in memory that
 * is tried first. Both reading and writing go through Run, which returns the tool's output, or
 * null when the tool cannot start, its streams fail, it exits with a non-zero code or it runs out
 * of time. A failed write thus still leaves the secret readable through this instance.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Vantor.Desktop;

/// <summary>The desktop's keyring, through its <c>secret-tool</c> command; memory only where there is none.</summary>
public sealed class KeyringStorage(string service) : IProtectedStorage
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly MemoryProtectedStorage _memory = new();

    /// <summary>
    /// A value found in the keyring is not copied to memory, so the next read of that key runs the
    /// tool again.
    /// </summary>
    public string? Read(string key) => _memory.Read(key) ?? Run(["lookup", "service", service, "key", key], input: "");

    public void Write(string key, string secret)
    {
        _memory.Write(key, secret);
        Run(["store", $"--label={service}", "service", service, "key", key], input: secret);
    }

    /// <summary>Secrets travel on the standard streams, since arguments are visible to every user.</summary>
    private static string? Run(string[] arguments, string input)
    {
        var start = new ProcessStartInfo("secret-tool", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var tool = Process.Start(start)!;
            tool.StandardInput.Write(input);
            // Closing the stream marks the end of the secret for the tool, which would otherwise
            // wait for more input.
            tool.StandardInput.Close();
            if (tool.WaitForExit(Patience))
                return tool.ExitCode == 0 ? tool.StandardOutput.ReadToEnd() : null;

            // Reached only when Patience has run out; the call then ends in null like any other
            // failure.
            tool.Kill();
        }
        catch (Exception exception) when (exception is Win32Exception or IOException)
        {
            Log.Info("There is no keyring, so secrets are kept only until the game ends.");
        }
        return null;
    }
}
