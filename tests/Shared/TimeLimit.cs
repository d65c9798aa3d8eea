using System.Reflection;
using Xunit.Sdk;
using Xunit.v3;

[assembly: TestFramework(typeof(Vantor.Testing.TimeLimitedTestFramework))]

namespace Vantor.Testing;

/// <summary>
/// Gives every test that sets no timeout of its own <see cref="DefaultMilliseconds"/>, so that a hang fails its test
/// with the limit it broke and the run goes on, rather than stalling until the build's own limit ends it unreported.
/// </summary>
public sealed class TimeLimitedTestFramework : XunitTestFramework
{
    /// <summary>
    /// Over ten times the slowest test, which takes four seconds in a debug build, as a run may share a machine whose
    /// every core is busy.
    /// </summary>
    public const int DefaultMilliseconds = 60_000;

    // The limit is read from the test case when its tests are made, and only the attribute sets it.
    private static readonly PropertyInfo Timeout =
        typeof(XunitTestCase).GetProperty(nameof(XunitTestCase.Timeout))
        ?? throw new InvalidOperationException("The test case no longer has a timeout to set.");

    protected override ITestFrameworkExecutor CreateExecutor(Assembly assembly) =>
        new LimitingExecutor(base.CreateExecutor(assembly));

    private sealed class LimitingExecutor(ITestFrameworkExecutor inner) : ITestFrameworkExecutor, IAsyncDisposable
    {
        public ValueTask RunTestCases(
            IReadOnlyCollection<ITestCase> testCases,
            IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions,
            CancellationToken? cancellationToken
        )
        {
            foreach (var testCase in testCases)
            {
                if (testCase is XunitTestCase { Timeout: 0 } limited)
                    Timeout.SetValue(limited, DefaultMilliseconds);
            }
            return inner.RunTestCases(testCases, executionMessageSink, executionOptions, cancellationToken);
        }

        public ValueTask DisposeAsync() => inner is IAsyncDisposable disposable ? disposable.DisposeAsync() : default;
    }
}
