namespace Vantor.Platformer.PropertyModifier;

/// <summary>
/// Timed multiplicative changes of a character's numbers. Each value keeps its base level; every active factor is
/// multiplied in, and when the earliest one expires the values are restored and the rest multiplied in again.
/// Time is the physics clock.
/// </summary>
public struct ModifierManager
{
    [Transient]
    private NearestModifier _nearest;

    [Transient]
    private Dictionary<IModifierDescription, ModifierData>? _modifiers;

    public ModifierManager() => _nearest = new NearestModifier();

    public void Ensure() => _modifiers ??= [];

    public void Reset()
    {
        if (_modifiers is not null)
        {
            RestoreValues();
            _modifiers.Clear();
        }
        _nearest = new NearestModifier();
    }

    public void AddModifier(Component owner, IModifierDescription description, Modifier modifier)
    {
        Ensure();
        if (!_modifiers!.TryGetValue(description, out var data))
        {
            // Restore first, so that a value another description also changes is read at its true base.
            RestoreValues();
            data = new ModifierData { properties = description.FindMethods(owner), modifiers = new() };
            for (var i = 0; i < data.properties.Count; i++)
            {
                var property = data.properties[i];
                property.UpdateOriginal();
                data.properties[i] = property;
            }
            ApplyModifiers();
            _modifiers[description] = data;
        }

        var end = Clock.FixedTime + modifier.duration;
        if (_nearest.nextTime > end)
            _nearest = new NearestModifier
            {
                nextTime = end,
                nextModifier = data,
                nextIndex = data.modifiers.Count,
            };
        data.modifiers.Add(new ModifierEffect { endTime = end, amount = modifier.amount });
        ApplyModifier(data, modifier);
    }

    /// <summary>Expires the nearest factor when its time has come: one a step at most.</summary>
    public void PhysicsTick()
    {
        if (_nearest.nextTime > Clock.FixedTime || _nearest.nextModifier is not { } due)
            return;
        RestoreValues();
        var last = due.modifiers.Count - 1;
        due.modifiers.array[_nearest.nextIndex] = due.modifiers.array[last];
        due.modifiers.RemoveAt(last);
        ApplyModifiers();
        UpdateNearest();
    }

    public readonly void RestoreValues()
    {
        if (_modifiers is null)
            return;
        foreach (var data in _modifiers.Values)
        {
            foreach (var property in data.properties)
                property.Set(property.OriginalValue);
        }
    }

    public readonly void ApplyModifiers()
    {
        if (_modifiers is null)
            return;
        foreach (var data in _modifiers.Values)
        {
            if (data.modifiers.Count == 0)
                continue;
            var product = 1f;
            for (var i = 0; i < data.modifiers.Count; i++)
                product *= data.modifiers.array[i].amount;
            foreach (var property in data.properties)
                property.Set(property.Get() * product);
        }
    }

    public static void ApplyModifier(ModifierData data, Modifier m)
    {
        foreach (var property in data.properties)
            property.Set(property.Get() * m.amount);
    }

    public void UpdateNearest()
    {
        _nearest = new NearestModifier();
        foreach (var data in _modifiers!.Values)
        {
            for (var i = 0; i < data.modifiers.Count; i++)
            {
                if (data.modifiers.array[i].endTime < _nearest.nextTime)
                    _nearest = new NearestModifier
                    {
                        nextTime = data.modifiers.array[i].endTime,
                        nextModifier = data,
                        nextIndex = i,
                    };
            }
        }
    }

    public struct ModifierEffect
    {
        public float endTime;
        public float amount;
    }

    /// <summary>The values one description changes and its active factors.</summary>
    public sealed class ModifierData
    {
        public List<Property> properties = [];
        public ExposedList<ModifierEffect> modifiers = new();
    }

    /// <summary>The factor due first; nothing is due at +infinity.</summary>
    public struct NearestModifier()
    {
        public float nextTime = float.PositiveInfinity;
        public ModifierData? nextModifier;
        public int nextIndex;
    }
}
