using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The desktop's handler for links.</summary>
public static class Browser
{
    /// <summary>Opens web and mail addresses only: any other kind could start a program.</summary>
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
            Log.Warning("A link was not opened, because it is not a web or mail address.");
        else if (!SDL_OpenURL(uri.AbsoluteUri))
            Log.Warning($"A link could not be opened: {SDL_GetError()}");
    }
}
