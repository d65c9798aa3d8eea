namespace Vantor;

/// <summary>A catalogue whose items each carry a <typeparamref name="T"/>.</summary>
public abstract class ItemSetT<T> : ItemSet
{
    public override Type SerializedType => typeof(T);

    public T GetData(int index) => (T)items[index].serializedContent!;

    public void SetData(int index, T item) => items[index].serializedContent = item;
}
