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

    /// <summary>Puts a relay on the object of every engine component among the answers, and hands each to listen.</summary>
    public static void Watch<TRelay>(LogicConnections.InvokeEnumerator<BaseComponent> answers, Action<TRelay> listen)
        where TRelay : Component, new()
    {
        foreach (var answer in answers)
            if (answer is Component component && component.IsAlive())
                listen(component.SceneObject.Add<TRelay>());
    }
}

/// <summary>
/// Which entries and exits an area reports, by its activation of none (0), one-time (1) or cumulative (2), alike for the
/// bodies meeting its own shape and those meeting a watched object. A switched-off area reports neither; a one-time one
/// stops hearing entries at the first and still reports one exit after it; a cumulative one counts the bodies inside and
/// reports only the first entry and the last exit.
/// </summary>
internal struct ColliderAreaReports
{
    private bool _enterOff;
    private bool _exitOff;
    private int _inside;

    public void Switch(bool on) => _enterOff = _exitOff = !on;

    public bool Enters(int activation)
    {
        if (_enterOff)
            return false;
        _enterOff = activation == 1;
        return activation != 2 || _inside++ == 0;
    }

    public bool Exits(int activation)
    {
        if (_exitOff)
            return false;
        _exitOff = activation == 1;
        return activation != 2 || _inside-- == 1;
    }
}
