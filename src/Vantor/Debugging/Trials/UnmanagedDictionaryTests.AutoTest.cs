/*
 * AutoTest makes a new dictionary through Ctor and runs its checks on that one instance. ForKeys
 * writes the shared key field before each call of its predicate, which is how Contains and the
 * lambdas get the current key. The order matters: Set works on what Add left, and the subscript
 * checks on what the Contains check filled in.
 */
namespace Vantor.Test;

public sealed partial class UnmanagedDictionaryTests
{
    private const int KeyCount = 1000;

    /// <summary>Runs eight checks on a new dictionary, and logs each verdict and a summary.</summary>
    public void AutoTest()
    {
        Ctor();
        var map = dict;
        (string Label, bool Passed)[] verdicts =
        [
            Check("Add", Fill(map) == KeyCount && RefusesDuplicate(map)),
            Check(
                "Set",
                ForKeys(
                    KeyCount,
                    i =>
                    {
                        // Keys 0 to 999 are still there from the Add check, so Set must overwrite
                        // them; the count test afterwards fails if it adds entries instead.
                        map.Set(key, i);
                        return true;
                    }
                )
                    && map.Count == KeyCount
            ),
            Check("Clear", IsEmptiedByClear(map)),
            Check("Remove", Fill(map) == KeyCount && ForKeys(KeyCount, _ => map.Remove(key)) && map.Count == 0),
            Check(
                "Try-Get",
                Fill(map) == KeyCount && ForKeys(2 * KeyCount, i => map.TryGet(key, out _) == i < KeyCount)
            ),
            Check(
                "Contains",
                Fill(map) == KeyCount && ForKeys(2 * KeyCount, i => Contains(i < KeyCount) == i < KeyCount)
            ),
            Check("SUBSCRIPT ACCESS", ForKeys(KeyCount, i => map[key] == i)),
            Check("SUBSCRIPT MODIFY", ForKeys(KeyCount, i => map[key]++ == i && map[key] == i + 1)),
        ];

        Log.Info("<color=yellow>-----------------</color>");
        foreach (var (label, passed) in verdicts)
            Log.Info($"<color=yellow>{label.ToUpperInvariant()}:</color><b>{Verdict(passed)}</b>");
        bool all = verdicts.All(verdict => verdict.Passed);
        string heart = all ? HEART : "";
        Log.Info($"{heart}<b><color=yellow>ALL TESTS:</color>{Verdict(all)}</b>{heart}");
    }

    private static string Verdict(bool passed) => passed ? PASS : FAIL;

    private static (string, bool) Check(string label, bool passed)
    {
        Log.Info($"{label}:{Verdict(passed)}");
        return (label, passed);
    }

    private static int Fill(UnmanagedDictionary<Unmanaged, int> map)
    {
        // Emptied first, because an earlier check may have left the same keys, which Add is
        // expected to refuse.
        map.Clear();
        // These are the keys that ForKeys rebuilds, so a walk to 2 * KeyCount finds 0 to 999 and
        // misses 1000 to 1999.
        for (int i = 0; i < KeyCount; i++)
            map.Add(new Unmanaged(i, i), i);
        return map.Count;
    }

    private static bool RefusesDuplicate(UnmanagedDictionary<Unmanaged, int> map)
    {
        try
        {
            // Needs a filled map, where (5, 5) is already a key. An exception of another type is
            // not caught and ends the run.
            map.Add(new Unmanaged(5, 5), 5);
            return false;
        }
        catch (ArgumentException)
        {
            return true;
        }
    }

    private bool IsEmptiedByClear(UnmanagedDictionary<Unmanaged, int> map)
    {
        // Acts on dict, which is the same instance as map.
        Clear();
        return map.Count == 0;
    }

    private bool ForKeys(int count, Func<int, bool> check)
    {
        bool passed = true;
        for (int i = 0; i < count; i++)
        {
            key = new Unmanaged(i, i);
            // A failure does not stop the loop, so a predicate with side effects, such as Remove,
            // still reaches the remaining keys.
            passed &= check(i);
        }
        return passed;
    }
}
