namespace Vantor;

internal static class IndexerGuard
{
    public static void RequireWritable(bool writable)
    {
        if (!writable)
            throw new Exception("Write is not enabled for this property.");
    }
}
