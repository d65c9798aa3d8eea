namespace Vantor.Native;

/// <summary>Work that is done once for every index of a range, on any thread and in any order.</summary>
public interface IIndexedJob
{
    void Execute(int index);
}
