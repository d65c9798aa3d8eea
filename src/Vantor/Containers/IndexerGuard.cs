/*
 * Throws InvalidOperationException when a caller's write flag is off.
 */
namespace Vantor;

internal static class IndexerGuard
{
    public static void RequireWritable(bool writable)
    {
        if (!writable)
            throw new InvalidOperationException("Write is not enabled for this property.");
    }
}
