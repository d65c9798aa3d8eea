using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Lets a level that loads more after its start hold the loading screen until it is done.</summary>
public static class LevelLoadExtension
{
    public const string HandlerKey = "llh";

    /// <summary>The signal that a level raises once its own loading has finished.</summary>
    public sealed class Handler
    {
        public OneTimeAction<LevelPlayer> loadCompleted;
    }

    public static Handler CreateLoadHandler(LevelPlayer player)
    {
        if (player.TryGetExtra<Handler>(HandlerKey, out _))
            throw new InvalidOperationException("SetLoadHandler can only be called once per level.");
        var handler = new Handler();
        player.SetExtra(HandlerKey, handler);
        return handler;
    }

    /// <summary>Calls back when the level's handler fires, or at once when it has none or it has fired.</summary>
    public static void SetLoadListener(LevelPlayer player, Action<LevelPlayer> onLoadComplete)
    {
        if (player.TryGetExtra<Handler>(HandlerKey, out var handler) && handler is not null)
            handler.loadCompleted.Subscribe(onLoadComplete);
        else
            onLoadComplete(player);
    }
}
