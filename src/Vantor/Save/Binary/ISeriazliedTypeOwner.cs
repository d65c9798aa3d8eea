namespace Vantor;

/// <summary>Tells which type its encoded data holds.</summary>
public interface ISeriazliedTypeOwner
{
    SerializedType? GetSerializedType();
}
