namespace Vantor.Desktop;

/// <summary>The folder for saves, settings and the log, held by this process alone until it is disposed.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";

    private readonly FileStream _held;

    /// <exception cref="HostException">It cannot be written to, or another process holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(FullPath, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new HostException($"Cannot write to the data folder '{path}': {fault.Message}", fault);
        }

        try
        {
            _held = File.Open(Path.Combine(FullPath, LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new HostException($"Another copy is already running with the data folder '{FullPath}'.", fault);
        }
    }

    public string FullPath { get; }

    /// <summary>Where this platform keeps an application's data; on Linux that follows XDG_DATA_HOME.</summary>
    public static string DefaultPath(string application) =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            OperatingSystem.IsLinux() ? application.ToLowerInvariant() : application
        );

    public void Dispose() => _held.Dispose();
}
