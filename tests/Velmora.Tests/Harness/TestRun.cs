using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Tests;

internal static class TestRun
{
    // A driver made by a test stops at its next frame once the test has run over its time limit.
    [ModuleInitializer]
    internal static void StopDriversOfLateTests() =>
        GameDriver.StopToken = static () => TestContext.Current.CancellationToken;
}
