using System.Globalization;
using System.Text;

namespace Tarrow.Engine.Tests;

public sealed class CappedFileTests
{
    private const int Cap = 100;

    /// <summary>
    /// A line that fits is kept as it is, even one whose letters could take more bytes than the file may hold; a longer one
    /// is cut to fit the file alone, after its last whole letter, whatever bytes its letters take; and the next line still
    /// begins a file of its own.
    /// </summary>
    [Theory]
    [InlineData("a", 1, false)]
    [InlineData("é", 40, false)]
    [InlineData("a", 150, true)]
    [InlineData("é", 80, true)]
    [InlineData("語", 60, true)]
    [InlineData("🍣", 30, true)]
    [InlineData("e\u0301\u0302", 30, true)]
    [InlineData("x🍣", 40, true)]
    public void A_line_longer_than_the_file_is_cut_after_a_whole_letter_to_fit_it_alone(string letter, int count, bool isCut)
    {
        var storage = new MemoryStorage();
        var log = new CappedFile(storage, "game.log", Cap);
        var line = string.Concat(Enumerable.Repeat(letter, count));
        log.AppendLine(line);

        var written = storage.Read("game.log")!;
        Assert.InRange(Encoding.UTF8.GetByteCount(written), 1, Cap);
        Assert.Equal(isCut, written.EndsWith("…\n", StringComparison.Ordinal));
        var kept = written.TrimEnd('\n').TrimEnd('…');
        var starts = StringInfo.ParseCombiningCharacters(line);
        Assert.StartsWith(kept, line, StringComparison.Ordinal);
        Assert.Contains(isCut ? kept.Length : 0, starts);
        if (isCut)
        {
            var next = starts.First(start => start > kept.Length);
            Assert.True(Encoding.UTF8.GetByteCount(line[..next] + "…\n") > Cap, "it was cut short of what fits");
        }

        log.AppendLine("next");
        var rotates = Encoding.UTF8.GetByteCount(written + "next\n") > Cap;
        Assert.Equal(rotates ? "next\n" : written + "next\n", storage.Read("game.log"));
        Assert.Equal(rotates ? written : null, storage.Read("game.log.old"));
    }
}
