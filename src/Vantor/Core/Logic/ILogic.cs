namespace Vantor;

/// <summary>Marks a set of functions, or the holder of a byte-coded expression, for authoring tools.</summary>
public interface ILogic
{
    const string DataFieldName = "data";
}

/// <summary>Marks the holder of an expression whose result is a <typeparamref name="T"/>.</summary>
public interface ILogic<T> : ILogic;

/// <summary>Marks a holder whose expressions may call the functions of the set <typeparamref name="T"/>.</summary>
public interface IExtends<T>;
