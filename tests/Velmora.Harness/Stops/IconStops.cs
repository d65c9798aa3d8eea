/*
 * Gathers the sprites that Icons exposes as public static properties, inherited ones included, and
 * lays them out in one full-screen grid.
 */
using System.Reflection;
using Vantor.Velmora.Content;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Velmora.Harness;

/// <summary>Every icon on one sheet.</summary>
internal static class IconStops
{
    [TourStop("icons")]
    private static void AllIcons(GameDriver game)
    {
        var icons = typeof(Icons)
            .GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Select(property => property.GetValue(null))
            .OfType<Sprite>()
            .ToList();
        // Square cells fill the screen at the root of count times width over height. For 200 icons
        // on a screen twice as high as wide that is 10, and one more column leaves room to spare.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(icons.Count * ScreenWidth / ScreenHeight)) + 1;
        game.Open(
            FullScreen<BaseMenu>(
                null,
                _ => Grid(columns, ScreenWidth / columns, icons.Select(icon => Icon(icon))).Gap(0)
            )
        );
    }
}
