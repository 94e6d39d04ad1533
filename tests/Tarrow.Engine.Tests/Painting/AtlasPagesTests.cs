namespace Tarrow.Engine.Tests;

public sealed class AtlasPagesTests
{
    private readonly Textures _textures = new();

    /// <summary>Small rasters fill the newest shared page before another is made; a large one has a page of its own.</summary>
    [Fact]
    public void Small_rasters_share_the_newest_page_and_a_large_one_has_its_own()
    {
        var pages = new AtlasPages(_textures);
        var first = pages.AddFor(400, 400);
        var onFirst = pages.PlaceShared(400, 400, emptying: null);
        var large = pages.AddFor(600, 600);
        var second = pages.AddFor(400, 400);
        var onSecond = pages.PlaceShared(400, 400, emptying: null);
        var whileSecondIsEmptied = pages.PlaceShared(400, 400, emptying: second);

        Assert.Equal((first, 400, 0), onFirst);
        Assert.False(large.IsShared);
        Assert.Equal(new Vector2(600), large.Size);
        Assert.Equal((second, 400, 0), onSecond);
        Assert.Equal((first, 0, 400), whileSecondIsEmptied);
        Assert.Equal(second, pages.NewestShared);
        Assert.Equal(2 * 1024 * 1024 + 600 * 600, pages.Pixels);
    }

    /// <summary>
    /// A new page takes over the smallest dropped texture that it fits, if that is not much larger; one dropped in the pass
    /// before last is deleted, and a new page that none fits lets them all go before its own is made.
    /// </summary>
    [Fact]
    public void A_new_page_takes_over_a_dropped_texture_of_about_its_size()
    {
        var pages = new AtlasPages(_textures);
        var (small, shared, larger) = (pages.AddFor(700, 700), pages.AddFor(10, 10), pages.AddFor(900, 900));
        pages.Drop(small, pass: 1);
        pages.Drop(larger, pass: 1);
        var takesOver = pages.AddFor(650, 650);
        // A shared page, which no dropped texture fits.
        var unfitted = pages.AddFor(200, 600);

        Assert.Equal(small.Texture, takesOver.Texture);
        Assert.Equal(new Vector2(700), takesOver.Size);
        Assert.Equal((4, 1), (_textures.Created, _textures.Deleted));

        pages.Drop(unfitted, pass: 2);
        pages.DeleteSpare(pass: 2);
        var live = _textures.Live;
        pages.DeleteSpare(pass: 3);

        Assert.Equal((live - 1, 2), (_textures.Live, pages.Count));
        Assert.True(pages.Holds(shared));
    }
}
