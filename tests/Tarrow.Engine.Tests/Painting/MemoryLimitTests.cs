namespace Tarrow.Engine.Tests;

/// <summary>How the atlas keeps its pages within the limit of a window's size, as the sprites in use change.</summary>
public sealed class MemoryLimitTests
{
    private static readonly Viewport FullSize = new(Stage.Extent);

    private readonly Textures _textures = new();

    /// <summary>
    /// With one sprite in use on every shelf, no shelf can be emptied and no page has room: the pages stay as they are, since
    /// pages made for their sprites would be as empty, and no sprite is lost or rasterised again.
    /// </summary>
    [Fact]
    public void Sprites_in_use_on_every_shelf_stay_where_they_are_when_no_page_has_room_for_them()
    {
        var atlas = new Atlas(_textures);
        var keys = Enumerable.Range(0, 200).Select(_ => new SpriteKey(new Square(null), new Vector2(20), Grey: false)).ToList();
        atlas.BeginFrame(FullSize, exact: false);
        keys.ForEach(key => atlas.Get(key));
        var (pages, uploads) = (_textures.Live, _textures.UploadedWidths.Count);

        // The first of each row of five stays in use.
        var kept = keys.Where((_, i) => i % 5 == 0).ToList();
        for (var frame = 0; frame < 12; frame++)
        {
            atlas.BeginFrame(FullSize, exact: false);
            kept.ForEach(key => atlas.Get(key));
        }

        Assert.Equal(8, pages);
        Assert.Equal(uploads, _textures.UploadedWidths.Count);
        Assert.Equal((0, pages), (_textures.Copied, _textures.Live));
    }

    /// <summary>
    /// Past the limit, a page made for new sprites takes in the few in use on the emptiest page, which goes, without waiting
    /// for the next tidying: a screen opening over another makes no more pages than it needs.
    /// </summary>
    [Fact]
    public void A_page_made_past_the_limit_takes_in_the_few_sprites_in_use_on_the_emptiest()
    {
        var atlas = new Atlas(_textures);
        var keys = Enumerable.Range(0, 250).Select(_ => new SpriteKey(new Square(null), new Vector2(20), Grey: false)).ToList();
        var (old, added) = (keys[..200], keys[200..]);
        // Twenty-five to a page, in shelves of five: the first of each shelf stays in use, so no shelf can be emptied.
        var kept = old.Where((_, i) => i % 5 == 0).ToList();
        atlas.BeginFrame(FullSize, exact: false);
        old.ForEach(key => atlas.Get(key));
        atlas.BeginFrame(FullSize, exact: false);
        kept.ForEach(key => atlas.Get(key));
        var pages = _textures.Live;

        atlas.BeginFrame(FullSize, exact: false);
        kept.ForEach(key => atlas.Get(key));
        added.ForEach(key => atlas.Get(key));
        atlas.BeginFrame(FullSize, exact: false);
        kept.Concat(added).ToList().ForEach(key => atlas.Get(key));

        Assert.Equal(8, pages);
        Assert.Equal((3 * 5, pages), (_textures.Copied, _textures.Live));
        Assert.Equal(old.Count + added.Count, _textures.UploadedWidths.Count);
    }

    /// <summary>
    /// Pages of one large sprite each, all in use, leave the shared pages to be tidied as if they were alone: the few small
    /// sprites in use are copied together however much the large ones take.
    /// </summary>
    [Fact]
    public void Large_sprites_in_use_keep_no_shared_page_that_holds_only_a_few()
    {
        var atlas = new Atlas(_textures);
        var large = Enumerable.Range(0, 4).Select(_ => new SpriteKey(new Square(null), new Vector2(200), Grey: false)).ToList();
        var small = Enumerable.Range(0, 100).Select(_ => new SpriteKey(new Square(null), new Vector2(20), Grey: false)).ToList();
        var kept = small.Where((_, i) => i % 10 == 0).ToList();
        atlas.BeginFrame(FullSize, exact: false);
        large.Concat(small).ToList().ForEach(key => atlas.Get(key));
        var pages = _textures.Live;
        for (var frame = 0; frame < 12; frame++)
        {
            atlas.BeginFrame(FullSize, exact: false);
            large.Concat(kept).ToList().ForEach(key => atlas.Get(key));
        }

        Assert.Equal(4 + 4, pages);
        // Those on the newest page, which the others go to, stay where they are.
        Assert.Equal((kept.Count - 2, 4 + 1), (_textures.Copied, _textures.Live));
        Assert.Equal(large.Count + small.Count, _textures.UploadedWidths.Count);
    }
}
