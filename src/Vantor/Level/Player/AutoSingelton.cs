namespace Vantor;

/// <summary>Instances of <typeparamref name="T"/> made on demand by index, one list to a level.</summary>
public static class AutoSingelton<T>
    where T : new()
{
    public static T Get(LevelPlayer player, int index = 0)
    {
        if (!player.TryGetExtra<List<T>>(typeof(AutoSingelton<T>), out var list))
            player.SetExtra(typeof(AutoSingelton<T>), list = []);
        while (list.Count <= index)
            list.Add(new T());
        return list[index];
    }
}
