namespace Tarrow.Engine.Tests;

public sealed class DrawingTests
{
    private const string TwoGroups = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9">
          <g id="idle"><rect width="9" height="9"/></g>
          <g id="busy"><g id="inner"><rect width="4" height="4"/></g></g>
          <g id="busy1"><rect width="3" height="3"/></g>
          <g id="busy2"><rect width="2" height="2"/></g>
        </svg>
        """;

    /// <summary>
    /// A screen about to open has the drawings of its folder prepared on workers, each file with its top groups, so that
    /// measuring them as the screen is built reads and records nothing on the main thread; other folders are left alone, and
    /// so are the numbered looks of a file other than the one it shows.
    /// </summary>
    [Fact]
    public async Task A_folder_is_prepared_whole_with_the_top_groups_of_each_file_and_nothing_outside_it()
    {
        var content = ContentLibrary.Locate().With("art/Near/Station.svg", TwoGroups).With("art/Near/Deeper/Food.svg", TwoGroups)
            .With("art/Near/notes.txt", "not a drawing").With("art/Far/Station.svg", TwoGroups);
        string[] prepared = ["Near/Station", "Near/Station#idle", "Near/Station#busy", "Near/Station#busy2", "Near/Deeper/Food",
            "Near/Deeper/Food#busy", "Near/Deeper/Food#busy1", "Near/Deeper/Food#busy2"];

        await Drawing.PrepareUnder(content, "Near", new Dictionary<string, int> { ["Near/Station"] = 2 }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.All(prepared, key => Assert.True(Drawing.Find(content, key)!.IsPrepared, key));
        Assert.All(["Near/Station#inner", "Near/Station#busy1", "Far/Station", "Far/Station#idle"],
            key => Assert.False(Drawing.Find(content, key)!.IsPrepared, key));
    }
}
