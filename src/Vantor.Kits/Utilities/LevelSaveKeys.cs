using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>
/// The part of a level component's save key that tells its level apart. A level the flow plays is keyed by its id in
/// the set, as saves hold them; one played outside it (<c>LevelStage.Play</c>, a player of the game's own) has no such
/// id and is keyed by its name. Two levels of one name but other components, played in one context, would share what
/// they keep: that is named once for the name.
/// </summary>
internal static class LevelSaveKeys
{
    // Each name played outside the flow, with the components of the first level that took it.
    private static readonly ConditionalWeakTable<AGameContext, Dictionary<string, Played>> ByName = new();

    private sealed class Played(string components)
    {
        public readonly string Components = components;
        public bool Named;
    }

    public static string Of(LevelPlayer player, AGameContext? context)
    {
        if (context?.MenuManager is { } flow && flow.CurrentPlayer == player)
            return ((int)flow.LastOpenedLevelId).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var name = player.LevelName;
        if (context is not null && player.level is { } level)
            Remember(context, name, level);
        return name;
    }

    private static void Remember(AGameContext context, string name, Level level)
    {
        var components = string.Join(
            ",",
            level.Components.Select(entry => $"{entry.Key}:{entry.Value.definition?.GetType().Name}")
        );
        var played = ByName.GetOrCreateValue(context);
        if (!played.TryGetValue(name, out var first))
        {
            played[name] = new Played(components);
            return;
        }
        if (first.Components == components || first.Named)
            return;
        first.Named = true;
        Log.Error(
            $"Level '{name}': another level of this name, of other components, was played before it in this game; a "
                + "level played outside the level flow keeps its progress (an idle unit's rank, a mob spawner's count) "
                + "under its name, so the two share it. Give each level a name of its own."
        );
    }
}
