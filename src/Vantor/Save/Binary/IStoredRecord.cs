namespace Vantor;

/// <summary>A record that knows the limits its stored fields must keep, checked as soon as it is decoded.</summary>
public interface IStoredRecord
{
    /// <summary>Throws a <see cref="System.Runtime.Serialization.SerializationException"/> for a broken limit.</summary>
    void CheckStored();
}
