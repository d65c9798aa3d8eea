using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>
/// A widget hands back the part that code drives, such as a counter's label. This remembers the whole that the part
/// stands for, which is what containers place and modifiers change.
/// </summary>
internal static class Widget
{
    private static readonly ConditionalWeakTable<SceneMember, SceneObject> Wholes = [];

    public static SceneObject Whole(this SceneMember part) =>
        Wholes.TryGetValue(part, out var whole) ? whole : part.Transform.SceneObject;

    public static T StandingFor<T>(this T part, SceneMember whole)
        where T : SceneMember
    {
        Wholes.AddOrUpdate(part, whole.Whole());
        return part;
    }
}
