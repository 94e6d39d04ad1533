using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public sealed class SaveFuzzerTests
{
    private static readonly Lazy<SaveFuzzer> Fuzzer = new(() => new SaveFuzzer(new DriverOptions()));

    [Fact]
    public void A_save_opened_for_editing_and_left_alone_is_written_back_as_it_was()
    {
        foreach (var (name, save) in Fuzzer.Value.Saves)
            Assert.True(JsonNode.DeepEquals(HostileSave.Open(save).Keys, HostileSave.Open(HostileSave.Open(save).Write()).Keys), name);
    }

    /// <summary>An edit that threw, or that left no save a game could open, would make the fuzzer test nothing.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_of_edit_lands_at_every_place_of_every_save(MutationKind kind)
    {
        foreach (var (name, save) in Fuzzer.Value.Saves)
        {
            var places = HostileSave.Open(save).Places().Count;
            var asItWas = HostileSave.Open(save).Write();
            var unchanged = 0;
            for (var place = 0u; place < (kind == MutationKind.ForgedOwed ? SaveFuzzer.Forgeries.Count : places); place++)
            {
                var edited = HostileSave.Open(save);
                new SaveMutation(kind, place, Detail: (int)place * 7).Apply(edited, SaveFuzzer.Forgeries);
                var written = edited.Write();
                Assert.IsType<JsonObject>(JsonNode.Parse(written));
                unchanged += written == asItWas ? 1 : 0;
            }

            // An edit may happen to write what stood there already, as 0 over a 0, but not at most places.
            Assert.True(unchanged < places / 2, $"{kind} left {unchanged} of {places} places of the {name} save as they were.");
        }
    }

    public static TheoryData<MutationKind> Kinds() => [.. Enum.GetValues<MutationKind>()];
}
