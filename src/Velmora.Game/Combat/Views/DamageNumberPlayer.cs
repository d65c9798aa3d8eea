using System.Diagnostics.CodeAnalysis;

namespace Vantor.Velmora;

/// <summary>Shows damage and healing as floating numbers on the menu that carries it.</summary>
public sealed class DamageNumberPlayer : Component, BaseMenu.IExtension
{
    public const string ExtraName = "DamageNumberPlayer";

    /// <summary>Added to every number's place, in the units of its menu.</summary>
    public Vector3 offset;

    /// <summary>
    /// How far below the menu's top a number ends its rise, for the counters there; 0 for no limit.
    /// </summary>
    public float ceiling;

    /// <summary>False until a menu that carries a number player has been prepared.</summary>
    public static bool TryGet(BaseGameContext context, [NotNullWhen(true)] out DamageNumberPlayer? player) =>
        context.TryGetExtra(ExtraName, out player) && player != null;

    public static DamageNumberPlayer? Find(BaseGameContext context) => TryGet(context, out var player) ? player : null;

    public void Prepare(BaseMenu menu) => menu.MenuManager.Context.SetExtra(ExtraName, this);

    public void Play(FloatingNumber damageNumberResource, Vector3 position, float number)
    {
        var parent = (RectNode)Transform;
        var spot = Utility.WorldPosToUILocalPos(Camera.Main!, position, parent) + offset;
        var copy = damageNumberResource.Spawn(parent, spot.XY, number);
        if (ceiling > 0)
            copy.RisingNoHigherThan(parent.Rect.YMax - ceiling - damageNumberResource.RectNode.Size.Y / 2);
    }
}
