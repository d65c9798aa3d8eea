/*
 * Keeps one list per player and type T in the player's extras, keyed by the closed generic type,
 * so levels share no static state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Instances of <typeparamref name="T"/> placed by index, one list to a level.</summary>
public static class Singleton<T>
    where T : class
{
    public static List<T?> GetList(LevelPlayer player)
    {
        if (!player.TryGetExtra<List<T?>>(typeof(Singleton<T>), out var list))
            player.SetExtra(typeof(Singleton<T>), list = []);
        return list;
    }

    public static bool TryGet(LevelPlayer player, int index, [NotNullWhen(true)] out T? instance)
    {
        // A negative index or one past the end yields null, so the result is false, not an
        // exception.
        instance = GetList(player).ElementAtOrDefault(index);
        return instance is not null;
    }

    public static void Set(LevelPlayer player, int index, T instance)
    {
        var list = GetList(player);
        // Pads with nulls, so setting index 3 first leaves 0 to 2 free for later calls.
        while (list.Count <= index)
            list.Add(null);
        if (list[index] is not null)
            throw new InvalidOperationException("Specified index is already occupied.");
        list[index] = instance;
    }
}
