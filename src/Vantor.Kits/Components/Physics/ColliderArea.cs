namespace Vantor.Core.Components;

/// <summary>
/// What the 2D and 3D collider areas share: their layer, their object, their counting and the watching of other objects.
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

    /// <summary>Whether an area reports a body's entry: a cumulative one counts the bodies inside and reports the first.</summary>
    public static bool ReportsEnter(bool cumulative, ref int inside) => !cumulative || inside++ == 0;

    /// <summary>Whether an area reports a body's exit: a cumulative one reports only the last to leave.</summary>
    public static bool ReportsExit(bool cumulative, ref int inside) => !cumulative || inside-- == 1;

    /// <summary>Puts a relay on the object of every engine component among the answers, and hands each to listen.</summary>
    public static void Watch<TRelay>(LogicConnections.InvokeEnumerator<BaseComponent> answers, Action<TRelay> listen)
        where TRelay : Component, new()
    {
        foreach (var answer in answers)
            if (answer is Component component && component.IsAlive())
                listen(component.SceneObject.Add<TRelay>());
    }
}
