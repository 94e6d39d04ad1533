/*
 * Guards what makes a run repeatable: equal seeds and input must end in equal saves, and the
 * game's assembly may declare no static field that can be reassigned.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarrow.Tests;

public sealed class WholeGameTests
{
    [Fact]
    public void The_same_seed_clock_and_clicks_give_the_same_save()
    {
        Assert.Equal(SaveAfterMonkey(seed: 5), SaveAfterMonkey(seed: 5));
        // Another seed must give another save, or the check above would also pass if both saves
        // were missing.
        Assert.NotEqual(SaveAfterMonkey(seed: 5), SaveAfterMonkey(seed: 6));

        static string? SaveAfterMonkey(int seed)
        {
            using var game = Driver.Start(new DriverOptions { Seed = seed, AllowsErrors = true });
            new Monkey(game).Play(150);
            game.Quit();
            return game.Storage.Read(SaveFile.Name);
        }
    }

    [Fact]
    public void No_static_field_can_carry_state_from_one_run_into_the_next()
    {
        // Types generated by the compiler are skipped, since it keeps cached delegates in static
        // fields that can be written.
        var fields = typeof(Game).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type =>
            type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

        Assert.Empty(fields.Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => $"{field.DeclaringType}.{field.Name}"));
    }
}
