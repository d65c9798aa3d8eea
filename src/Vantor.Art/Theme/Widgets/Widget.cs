using System.Runtime.CompilerServices;

namespace Vantor.Art;

/// <summary>
/// A widget hands back the part that code drives, such as a counter's label. This remembers the whole that the part
/// stands for, which is what containers place and modifiers change.
/// </summary>
public static class Widget
{
    private static readonly ConditionalWeakTable<SceneMember, SceneObject> Wholes = [];
    private static readonly ConditionalWeakTable<SceneObject, SceneMember> ListTemplates = [];

    public static SceneObject Whole(this SceneMember part) =>
        Wholes.TryGetValue(part, out var whole) ? whole : part.Transform.SceneObject;

    public static T StandingFor<T>(this T part, SceneMember whole)
        where T : SceneMember
    {
        Wholes.AddOrUpdate(part, whole.Whole());
        return part;
    }

    public static T AsListTemplate<T>(this T entry)
        where T : SceneMember
    {
        ListTemplates.AddOrUpdate(entry.Whole(), entry);
        return entry;
    }

    public static bool IsInListTemplate(this Transform? node) =>
        node is not null && (ListTemplates.TryGetValue(node.SceneObject, out _) || node.Parent.IsInListTemplate());
}
