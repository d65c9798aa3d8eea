namespace Vantor.Velmora.Content;

/// <summary>Installs a developer's menu, but only on a machine whose settings hold its password.</summary>
internal sealed class ToolsFeature : Feature
{
    public override void Register(GameContent game)
    {
        if (DeveloperSettings.Password is "")
            return;
        var menu = DeveloperSettings.PrefersCheatMenu ? CheatScreen.Menu : DebugScreen.Menu;

        // It goes first, so that overridden remote values are in place before anything reads them.
        game.Context.Add(context => context.instantiateOnCreate = [menu, .. context.instantiateOnCreate]);
    }
}
