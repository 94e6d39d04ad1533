/*
 * Pins down where the game's window opens, how large it may be and how its placement is stored.
 * The geometry tests use plain rectangles as monitors, so they need no real display. The storage
 * tests write to memory and read back, with both good and damaged text. Each area is given as x,
 * y, width and height, with y growing downwards.
 */
namespace Tarrow.Desktop.Tests;

public sealed class WindowPlacementTests
{
    private static readonly Area FullHd = new(0, 0, 1920, 1080);
    /// <summary>
    /// Stands 200 higher than FullHd and covers y from -200 to 1240, so a negative y can still be
    /// on a monitor.
    /// </summary>
    private static readonly Area WideOnTheRight = new(1920, -200, 2560, 1440);

    /// <summary>
    /// On FullHd, two thirds of 1080 is 720, the width at 16:9 is 1280, and centring gives 320 and
    /// 180. On the wide monitor 960 gives 1706.67, cut to 1706, and x is 1920 + 427 = 2347. Where
    /// the width decides, it is nine tenths: 1152 of 1280.
    /// </summary>
    public static TheoryData<Area, Area> FirstWindows => new()
    {
        { FullHd, new Area(320, 180, 1280, 720) },
        { new Area(0, 0, 3840, 2160), new Area(640, 360, 2560, 1440) },
        { WideOnTheRight, new Area(2347, 40, 1706, 960) },
        // Narrower than the stage: the width sets the size.
        { new Area(0, 0, 1280, 1024), new Area(64, 188, 1152, 648) },
        // Too small for two thirds: the smallest window the game allows.
        { new Area(0, 0, 800, 480), new Area(80, 60, 640, 360) },
    };

    /// <summary>
    /// To be kept, a window needs its middle on a monitor, a size that fits and a title bar in
    /// view. The one 2000 wide has its middle on FullHd but is wider than its 1920; the one of 300
    /// by 200 is too small. The last spans x from 1000 to 2280, so it passes 1920 and reaches the
    /// wide monitor.
    /// </summary>
    public static TheoryData<Area, bool> RememberedWindows => new()
    {
        { new Area(100, 50, 1000, 600), true },
        { new Area(2200, 0, 2400, 1300), true },
        // Hanging over the edge, with its middle still on a monitor.
        { new Area(1500, 600, 1000, 600), true },
        { new Area(5000, 4000, 1000, 600), false },
        { new Area(-1400, 100, 1280, 720), false },
        { new Area(0, 0, 2000, 700), false },
        { new Area(100, 100, 300, 200), false },
        // The middle is shown, but the title bar is above every monitor, wholly or in part.
        { new Area(100, -300, 1280, 720), false },
        { new Area(100, -10, 1280, 720), false },
        { new Area(500, -150, 1280, 720), false },
        // Above the first monitor, but its title bar reaches over the wide one, which stands higher.
        { new Area(1000, -150, 1280, 720), true },
    };

    [Theory]
    [MemberData(nameof(FirstWindows))]
    public void The_first_window_takes_two_thirds_of_its_monitors_height_in_the_middle(Area monitor, Area expected) =>
        Assert.Equal(new WindowPlacement(expected, false, false), WindowPlacement.FirstOn(monitor));

    [Theory]
    [MemberData(nameof(RememberedWindows))]
    public void A_remembered_window_opens_where_it_was_unless_no_monitor_shows_it_and_its_title_bar(Area window, bool isKept)
    {
        var remembered = new WindowPlacement(window, IsMaximised: true, IsFullScreen: true);
        // A refused window falls back to the first-window area of the first monitor listed, while
        // both flags are kept.
        var expected = isKept ? remembered : remembered with { Window = new Area(320, 180, 1280, 720) };
        Assert.Equal(expected, remembered.FitTo([FullHd, WideOnTheRight]));
    }

    /// <summary>
    /// Each side is capped at 8192 by itself, so the proportions may change: 10000 by 600 becomes
    /// 8192 by 600.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(32767, 32767, 8192, 8192)]
    [InlineData(10000, 600, 8192, 600)]
    public void A_window_is_held_within_what_can_be_drawn(int width, int height, int heldWidth, int heldHeight) =>
        Assert.Equal((heldWidth, heldHeight), WindowPlacement.Held(width, height));

    [Fact]
    public void The_placement_survives_a_write_and_a_read_and_leaves_no_temporary_file()
    {
        var storage = new MemoryStorage();
        var placement = new WindowPlacement(new Area(-30, 40, 1000, 600), IsMaximised: true, IsFullScreen: false);

        // Written twice so that the second write has to replace an existing file.
        placement.Write(storage);
        (placement with { IsFullScreen = true }).Write(storage);

        Assert.Equal(placement with { IsFullScreen = true }, WindowPlacement.Read(storage, out var problem));
        Assert.Null(problem);
        Assert.Null(storage.Read("window.tmp"));
    }

    /// <summary>
    /// Covers text that is cut off, valid JSON that holds no object, a missing height, a wrong type
    /// and a width of zero.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"x":0,"y":0,"wid""")]
    [InlineData("null")]
    [InlineData("""{"x":0,"y":0,"width":1000,"maximised":false,"fullScreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":"wide","height":600,"maximised":false,"fullScreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":0,"height":600,"maximised":false,"fullScreen":false}""")]
    [InlineData("""[1, 2, 3]""")]
    public void A_missing_or_damaged_file_is_no_placement_and_says_why(string? text)
    {
        // Null leaves the storage without the file, whereas the empty string stores an empty one.
        var storage = new MemoryStorage();
        if (text is not null)
            storage.Write(WindowPlacement.FileName, text);

        Assert.Null(WindowPlacement.Read(storage, out var problem));
        Assert.Contains(WindowPlacement.FileName, problem);
    }
}
