/*
 * Holds the fixed table of demos that the host can run, and the lookup by name. An entry joins a
 * name, a window shape, a line telling the user what to do or watch, and the method that starts
 * the demo. Find searches the table and hands back the entry, and the start method runs when a
 * caller invokes it. Nothing here changes while the program runs.
 */
using Vantor.Desktop;
using Vantor.Kits.Demos.Bag;
using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Effects;
using Vantor.Kits.Demos.Idle;
using Vantor.Kits.Demos.LevelFlow;
using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Navigation;
using Vantor.Kits.Demos.Prototypes;
using Vantor.Kits.Demos.Runner;
using Vantor.Kits.Demos.War;
using Vantor.Kits.Demos.Workshop;

namespace Vantor.Kits.Demos.Host;

/// <summary>Every kit's demo, in the order they are listed.</summary>
public static class Catalogue
{
    /// <summary>
    /// The start methods are passed, not called, so building the table starts no demo. Names must
    /// differ by more than their case, because Find stops at the first match and a later double
    /// could not be reached by name. The texts are written by hand and not derived from the demos'
    /// controls, so a change to a demo's keys needs a change here too. The field is readonly, but
    /// its elements can still be replaced, so callers should treat the array as fixed.
    /// </summary>
    public static readonly DemoEntry[] Demos =
    [
        new(
            "runner",
            WindowShape.Portrait,
            "Play, then drag across the road or hold the arrow keys to steer",
            RunnerPlay.Start
        ),
        new(
            "platformer",
            WindowShape.Landscape,
            "Arrows walk, space jumps, J swings, K dashes, L throws a bomb, C casts a decoy",
            PlatformerPlay.Start
        ),
        new(
            "levelflow",
            WindowShape.Portrait,
            "Through the menus by pointer: play, levels, market, missions",
            LevelFlowPlay.Start
        ),
        new(
            "idle",
            WindowShape.Portrait,
            "Drag the on-screen stick (or arrows) to walk onto the stand's plate",
            IdlePlay.Start
        ),
        new(
            "shop",
            WindowShape.Portrait,
            "Drag the on-screen stick to walk the shopkeeper; customers come by themselves",
            ShopPlay.Start
        ),
        new(
            "squad",
            WindowShape.Portrait,
            "Drag the on-screen stick to lead the squad; let go to fight",
            SquadPlay.Start
        ),
        new(
            "mobs",
            WindowShape.Portrait,
            "Watch; the camera follows the fight, and again a few seconds after the arrows move it, Q and E turn it or the wheel nears it",
            MobsPlay.Start
        ),
        new(
            "war",
            WindowShape.Landscape,
            "Watch; the camera follows the fight, and again a few seconds after the arrows move it, Q and E turn it or the wheel nears it",
            WarPlay.Start
        ),
        new(
            "drops",
            WindowShape.Portrait,
            "Watch the loot fly; tap Hunt at the post; the camera follows, and again a few seconds after the arrows move it",
            DropsPlay.Start
        ),
        new(
            "navigation",
            WindowShape.Portrait,
            "Watch the villagers find their way round the square to each other's flags; the arrows move the camera",
            MarketSquarePlay.Start
        ),
        new(
            "bag",
            WindowShape.Portrait,
            "Drag offers into the bag and onto their twins; tap a locked cell to buy it",
            BagPlay.Start
        ),
        new(
            "effects",
            WindowShape.Portrait,
            "B or Snap snaps the bungee, space or Shake shakes the room, 1 to 4 frame each effect",
            EffectsPlay.Start
        ),
        new(
            "platforms",
            WindowShape.Portrait,
            "Watch the hero climb the platforms, again and again; R starts again, arrows and wheel move the camera",
            PlatformsPlay.Start
        ),
        new(
            "components",
            WindowShape.Portrait,
            "Watch the platforms loop and the cameras switch; R starts again",
            ComponentsPlay.Start
        ),
        new("engine", WindowShape.Portrait, "Watch the toys play in the workshop at night", ToyWorkshop.Start),
    ];

    /// <summary>
    /// Compares the whole name without regard to case: "Runner" finds "runner", while "platform"
    /// finds neither "platformer" nor "platforms". The ordinal comparison keeps the result the same
    /// under every system language, so "IDLE" matches "idle" everywhere. A null name is allowed and
    /// matches nothing. Callers must handle a name that is not found before they use the result.
    /// </summary>
    public static DemoEntry? Find(string name) =>
        Array.Find(Demos, demo => string.Equals(demo.Name, name, StringComparison.OrdinalIgnoreCase));
}
