using System.Reflection;

namespace Vantor.Velmora.Harness;

/// <summary>A method marked with <see cref="TourStopAttribute"/>.</summary>
internal sealed record TourStop(string Name, Action<GameDriver> Visit)
{
    public static IEnumerable<TourStop> All =>
        from type in typeof(TourStop).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<TourStopAttribute>()
        where mark is not null
        orderby mark.Name
        select new TourStop(mark.Name, method.CreateDelegate<Action<GameDriver>>());
}
