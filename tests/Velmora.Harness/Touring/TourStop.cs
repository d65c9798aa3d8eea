/*
 * Finds the marked methods of this assembly by reflection and wraps each as a named stop, for both
 * the tour and the frame measurement. CreateFilter defines their shared --only option, and its
 * value goes to Select.
 */
using System.CommandLine;
using System.Reflection;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>A method marked with <see cref="TourStopAttribute"/>.</summary>
internal sealed record TourStop(string Name, Action<GameDriver> Visit, bool Landscape = false)
{
    /// <summary>
    /// Searched afresh at each use. A marked method must be static and match
    /// Action&lt;GameDriver&gt;, or creating its delegate throws.
    /// </summary>
    private static IEnumerable<TourStop> All =>
        from type in typeof(TourStop).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<TourStopAttribute>()
        where mark is not null
        orderby mark.Name
        select new TourStop(mark.Name, method.CreateDelegate<Action<GameDriver>>(), mark.Landscape);

    public static Option<string[]> CreateFilter() =>
        new("--only")
        {
            Description = "Only the stops whose names start with one of these",
            AllowMultipleArgumentsPerToken = true,
        };

    /// <summary>
    /// No prefixes means all stops, and "town" picks both town and towns. The result is never
    /// empty: a filter that matches nothing throws with the list of names.
    /// </summary>
    public static List<TourStop> Select(string[]? prefixes) =>
        All.Where(stop => prefixes is null or [] || prefixes.Any(stop.Name.StartsWith)).ToList() is [_, ..] stops
            ? stops
            : throw new HostException($"No such stop. There are: {string.Join(", ", All.Select(stop => stop.Name))}");
}
