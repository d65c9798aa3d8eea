namespace Vantor;

/// <summary>A stack of reusable plain objects. Instances are not reset.</summary>
public class BasicPool<T>
    where T : new()
{
    public Stack<T> stack = new();

    public T Get() => stack.TryPop(out var pooled) ? pooled : new T();

    public void Release(T t) => stack.Push(t);
}
