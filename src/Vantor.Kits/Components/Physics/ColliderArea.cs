using System.Runtime.InteropServices;

namespace Vantor.Core.Components;

/// <summary>
/// What the 2D and 3D collider areas share: their layer, their object, the watching of other objects.
/// The side camera's areas take their object from here too.
/// </summary>
internal static class ColliderArea
{
    /// <summary>A layer below 0 takes the level's default trigger layer.</summary>
    public static int ResolveLayer(int layer, LevelPlayer player) =>
        layer >= 0 ? layer : player.level?.GameSetup.defaultTriggerType ?? GameSetup.DefaultSetup.defaultTriggerType;

    /// <summary>The area's own object, under the element's parent at the element's local pose.</summary>
    public static SceneObject Spawn(
        string name,
        BaseComponent.InitArgs initData,
        Vector3 position,
        Quaternion rotation,
        int layer
    )
    {
        var area = Scene.Spawn(name).Transform;
        area.SetParent(initData.parentTr, keepWorldPose: false);
        area.LocalPosition = position;
        area.LocalRotation = rotation;
        area.SceneObject.Layer = layer;
        return area.SceneObject;
    }

    /// <summary>Whether a mode of accept-collider (0), accept-trigger (1) or accept-any (2) takes such a contact.</summary>
    public static bool Accepts(int mode, bool otherIsTrigger) => otherIsTrigger ? mode != 0 : mode != 1;

    /// <summary>Hands <paramref name="watch"/> the object of every engine component among the answers.</summary>
    public static void Watch(LogicConnections.InvokeEnumerator<BaseComponent> answers, Action<SceneObject> watch)
    {
        foreach (var answer in answers)
            if (answer is Component component && component.IsAlive())
                watch(component.SceneObject);
    }
}

/// <summary>
/// Which entries and exits an area reports, by its activation of none (0), one-time (1) or cumulative (2), alike for the
/// bodies meeting its own shape and those meeting a watched object. Every exit it reports is that of a body whose entry
/// it reported, so that a listener can pair them: an area of no activation reports each entry and exit; a one-time one
/// reports the first entry and that body's exit, and no other entry until it is switched on again; a cumulative one
/// reports the entry into it empty and the exit that leaves it empty. Switching the area off is as if every body inside
/// left: their exits are reported then, and nothing after until it is switched on, when the bodies still in its own
/// shape enter it anew.
/// </summary>
internal struct ColliderAreaReports<TOther>(bool on)
    where TOther : class
{
    private bool _off = !on;
    private bool _spent;
    private int _count;

    // The reported entries each body has not left yet: a body may meet two watched objects at once.
    private Dictionary<TOther, int>? _inside;

    public bool Enters(int activation, TOther other)
    {
        if (_off || _spent)
            return false;
        _spent = activation == 1;
        _inside ??= new(ReferenceEqualityComparer.Instance);
        CollectionsMarshal.GetValueRefOrAddDefault(_inside, other, out _)++;
        return activation != 2 || _count++ == 0;
    }

    public bool Exits(int activation, TOther other)
    {
        if (_inside is null || !_inside.TryGetValue(other, out int entries))
            return false;
        if (entries == 1)
            _inside.Remove(other);
        else
            _inside[other] = entries - 1;
        return activation != 2 || --_count == 0;
    }

    /// <summary>Switches the area on or off; switching it off hands <paramref name="exit"/> each exit it reports.</summary>
    public void Switch(bool on, int activation, Action<TOther> exit)
    {
        if (!on && _inside is { Count: > 0 })
        {
            foreach (var (other, entries) in _inside.ToArray())
            {
                for (int i = 0; i < entries; i++)
                {
                    if (Exits(activation, other))
                        exit(other);
                }
            }
        }
        (_off, _spent) = (!on, false);
    }
}
