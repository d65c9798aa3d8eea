/*
 * Walks an object graph breadth first from the given roots and returns texts naming unset fields,
 * motions that bind to nothing and values that throw while loading. Inspect seeds the queue
 * through Follow, then hands each waiting value to Visit, which picks a route by type and calls
 * Follow on what it finds, directly or through VisitFields. They share one seen set, so cycles
 * end, and one problem list. A throw during a visit becomes a problem and the walk goes on.
 */
using System.Collections;
using System.Reflection;

namespace Vantor.Velmora.Tests;

/// <summary>Follows designer data wherever it leads, building each link, and lists what is wrong with it.</summary>
internal sealed class ContentInspector
{
    /// <summary>
    /// Compares by identity, so two equal but separate objects are both visited.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, string Place)> _waiting = new();
    private readonly NullabilityInfoContext _nullability = new();
    private readonly List<string> _problems = [];

    private ContentInspector() { }

    public static List<string> Inspect(params IEnumerable<(object? Value, string Place)> roots)
    {
        var inspector = new ContentInspector();
        foreach (var (value, place) in roots)
            inspector.Follow(value, place);
        while (inspector._waiting.TryDequeue(out var next))
        {
            try
            {
                inspector.Visit(next.Value, next.Place);
            }
            catch (Exception exception)
            {
                inspector._problems.Add($"{next.Place} does not load: {exception}");
            }
        }
        // Two components with the same path and type yield the same text, which is listed once.
        return [.. inspector._problems.Distinct()];
    }

    private void Follow(object? value, string place)
    {
        // Strings, delegates, enums and primitives lead nowhere and are dropped. Add comes last
        // because it both tests and marks: a value is queued only the first time, under the place
        // where it was first reached.
        if (value is not (null or string or Delegate or Enum) && !value.GetType().IsPrimitive && _seen.Add(value))
            _waiting.Enqueue((value, place));
    }

    private void Visit(object value, string place)
    {
        // The first match wins, so the engine types above the IsOurs case never have their fields
        // walked, and one of our own types that is also a collection is read by its fields, not
        // its items.
        switch (value)
        {
            case AssetLink link:
                Follow(link.UntypedValue, link.Address);
                break;
            case Sprite sprite:
                (sprite.Texture as SvgTexture)?.Prepare();
                break;
            case Mesh or Texture or AudioClip or MotionClip or StateGraph or DesignerEventBase:
                break;
            case SceneObject sceneObject:
                foreach (var member in sceneObject.Components.Concat(sceneObject.Transform.Children))
                    Follow(member, place);
                break;
            case Component component:
                // Queued before place is rewritten, so the scene object keeps the path that led
                // here. Through it, reaching one component brings in its siblings and children.
                Follow(component.SceneObject, place);
                place = $"{component.SceneObject.Path} ({component.GetType().Name})";
                _problems.AddRange(FindMotionProblems(component).Select(problem => $"{place}: {problem}"));
                VisitFields(component, place);
                break;
            case not null when IsOurs(value.GetType()):
                VisitFields(value, value is DataAsset asset ? $"{asset.Name} ({asset.GetType().Name})" : place);
                break;
            case IEnumerable items:
                // Dictionary keys are not followed. A null item is dropped without a problem.
                foreach (var item in items is IDictionary map ? map.Values : items)
                    Follow(item, $"{place}[]");
                break;
        }
    }

    private void VisitFields(object owner, string place)
    {
        foreach (var field in CopyPlan.For(owner.GetType()).Fields)
        {
            var value = field.GetValue(owner);
            // Only a public field declared non-nullable must be set; the value of any other field
            // is still followed.
            if (value is null && field.IsPublic && _nullability.Create(field).ReadState == NullabilityState.NotNull)
                _problems.Add($"{place}.{field.Name} is not set");
            Follow(value, $"{place}.{field.Name}");
        }
    }

    /// <summary>
    /// An array reports the namespace of its element type, so without the first test an array of
    /// our own types would miss the collection case and its items would go unread.
    /// </summary>
    private static bool IsOurs(Type type) => !type.IsArray && type.Namespace?.StartsWith(nameof(Vantor)) == true;

    private static IEnumerable<string> FindMotionProblems(Component component) =>
        component switch
        {
            Animator animator => animator.FindProblems(),
            ClipPlayer player => player.Clips.SelectMany(clip => clip.FindUnboundTracks(player.Transform)),
            TweenPlayer player => player.Clip.FindUnboundTracks(player.Transform),
            _ => StatesNamedBy(component)
                .Where(state => state != StateHash.None && !IsPlayableNear(component, state))
                .Select(state => $"no animator has the state '{StateHash.NameOf(state)}'"),
        };

    /// <summary>
    /// Searches down from the root of the tree, so an animator beside or above the component
    /// counts, even an inactive one.
    /// </summary>
    private static bool IsPlayableNear(Component component, int state) =>
        component
            .Transform.Root.FindAllInChildren<Animator>(includeInactive: true)
            .Any(animator => animator.HasState(state));

    private static IEnumerable<int> StatesNamedBy(Component component)
    {
        int[] known = component switch
        {
            BaseMenu menu => [menu.enterAnim, menu.exitAnim],
            UIItem item => [.. item.states, .. item.extraAnims],
            UIStates view => view.states,
            _ => [],
        };
        // GetFields sees public fields only, and OfType then drops marked fields that do not hold
        // an int.
        var marked = component.GetType().GetFields().Where(field => field.IsDefined(typeof(AnimatorStateAttribute)));
        return known.Concat(marked.Select(field => field.GetValue(component)).OfType<int>());
    }
}
