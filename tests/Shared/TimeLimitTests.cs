using Xunit.v3;

namespace Vantor.Testing;

public sealed class TimeLimitTests
{
    [Fact]
    public void ATestThatSetsNoLimitOfItsOwnRunsWithTheDefault() =>
        Assert.Equal(TimeLimitedTestFramework.DefaultMilliseconds, ((IXunitTest)TestContext.Current.Test!).Timeout);
}
