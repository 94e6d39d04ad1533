namespace Tarrow.Desktop.Tests;

public sealed class MemorySettingsTests
{
    /// <summary>The runtime passes over a setting that it does not know without a word, so what it took is asked of it.</summary>
    [Theory]
    [InlineData("GCGen0MaxBudget", 4L << 20)]
    [InlineData("GCConserveMem", 6L)]
    public void The_collector_takes_the_settings_that_the_build_gives_it(string name, long value) =>
        Assert.Equal(value, Convert.ToInt64(GC.GetConfigurationVariables()[name]));
}
