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

public sealed class AllocatorSettingsTests
{
    /// <summary>The C library answers 0 for a setting that it refuses: that one, and only that one, is named.</summary>
    [Fact]
    public void A_setting_that_the_C_library_refuses_is_named_and_the_others_are_not()
    {
        var asked = new List<(int, int)>();
        var refused = Machine.Refused(
            (option, value) =>
            {
                asked.Add((option, value));
                return option == -8 ? 0 : 1;
            },
            [("the threshold", -3, 68 << 10), ("the most heaps", -8, 2), ("the top's room", -1, 8 << 20)]);

        Assert.Equal([(-3, 68 << 10), (-8, 2), (-1, 8 << 20)], asked);
        Assert.Equal(["The C library refused the most heaps, 2, and keeps its own."], refused);
    }

    [Fact]
    public void The_C_library_takes_every_setting_of_the_game() =>
        Assert.Empty(Machine.RefusedSettings);
}
