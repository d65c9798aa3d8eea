namespace Vantor.Engine;

/// <summary>One property of one object, with the value that it has when no clip drives it.</summary>
internal sealed class Channel(object holder, AnimatedProperty property)
{
    private Vector4 _rest = property.Read(holder);
    private Vector4 _seen = property.Read(holder);
    private Vector4 _value;

    public ChannelKind Kind => property.Kind;
    public bool IsAlive => holder.IsAlive();

    public bool Drives(object otherHolder, AnimatedProperty other) =>
        holder == otherHolder && property.Name == other.Name;

    public void Begin()
    {
        // Whatever layout, a tween or game code wrote since the last frame is the new rest value.
        Vector4 current = property.Read(holder);
        if (current != _seen)
            _rest = _seen = current;
        _value = Kind.Neutral(_rest);
    }

    public void Mix(Vector4 value, float weight, bool additive) =>
        _value = Kind.Blend(_value, additive ? Kind.Stack(_value, value) : value, weight);

    public void Commit()
    {
        Vector4 result = Kind.Stack(_rest, _value);
        if (result == _seen || !holder.IsAlive())
            return;
        property.Write(holder, result);
        _seen = property.Read(holder);
    }
}
