/*
 * Holds the two collections that supply the camera's settings and modifiers. PriorityList keeps
 * its pairs unsorted and tracks the index of the winner, so reading Selected needs no search,
 * while a removal scans the whole list again. ModifierList keeps a set, so a modifier counts once
 * however often it is added, and hands callers a snapshot to walk.
 */
namespace Vantor.Platformer;

public sealed partial class Side2DCamera
{
    /// <summary>Elements with priorities; the first of the greatest priority is selected, and ties keep the earlier one.</summary>
    public sealed class PriorityList<T>
        where T : class
    {
        private readonly ExposedList<Pair> _elements = new();
        /// <summary>
        /// Index into _elements, or -1 when nothing is selected; it must be set again whenever
        /// pairs move.
        /// </summary>
        private int _selected = -1;

        public T? Selected => _selected < 0 ? null : _elements.array[_selected].element;

        public int Count => _elements.Count;

        public void Add(T element, int priority)
        {
            // Dropping an earlier entry first means that adding an element again replaces its
            // priority instead of listing it twice.
            Remove(element);
            _elements.Add(new Pair(priority, element));
            var selectedPriority = _selected < 0 ? int.MinValue : _elements.array[_selected].priority;
            if (priority > selectedPriority)
                _selected = _elements.Count - 1;
        }

        public void Remove(T element)
        {
            for (var i = 0; i < _elements.Count; i++)
            {
                if (ReferenceEquals(_elements.array[i].element, element))
                {
                    RemoveAt(i);
                    return;
                }
            }
        }

        /// <summary>Moves the last pair into the gap, then selects again.</summary>
        public void RemoveAt(int index)
        {
            var last = _elements.Count - 1;
            // Removing the first of A, B, C leaves C, B, so an index read before a removal may
            // point at another pair.
            _elements.array[index] = _elements.array[last];
            _elements.RemoveAt(last);
            _selected = -1;
            for (var i = 0; i < _elements.Count; i++)
            {
                if (_selected < 0 || _elements.array[i].priority > _elements.array[_selected].priority)
                    _selected = i;
            }
        }

        public void Clear()
        {
            _elements.Clear();
            _selected = -1;
        }

        public record struct Pair(int priority, T element);
    }

    /// <summary>The rig's own modifiers. It hands out a copy, so a modifier may remove itself while the camera walks them.</summary>
    public sealed class ModifierList
    {
        private readonly HashSet<ISide2DCameraModifier> _values = [];
        private readonly List<ISide2DCameraModifier> _temp = [];

        public bool Add(ISide2DCameraModifier modifier) => _values.Add(modifier);

        public bool Remove(ISide2DCameraModifier modifier) => _values.Remove(modifier);

        public bool Contains(ISide2DCameraModifier modifier) => _values.Contains(modifier);

        public List<ISide2DCameraModifier> GetValues()
        {
            // One list is refilled and returned at each call, so finish walking it before calling
            // again, and don't keep it.
            _temp.Clear();
            _temp.AddRange(_values);
            return _temp;
        }
    }
}
