namespace Tarrow.Engine.Tests;

public sealed class SpriteCacheTests
{
    private readonly AtlasPage _shared = new(1, 1024, 1024, isShared: true);

    /// <summary>
    /// A sprite is in use while the last finished pass painted it: through the next pass, and no longer once a pass has
    /// painted all it will without it.
    /// </summary>
    [Fact]
    public void A_sprite_is_in_use_until_a_finished_pass_has_left_it_out()
    {
        var sprites = new SpriteCache();
        sprites.BeginPass();
        var sprite = sprites.Used(Keep(sprites, Key(new Square(null))));
        sprites.BeginPass();
        var inTheNext = sprites.IsInUse(sprite.LastUsed);
        sprites.PaintedAll();
        var onceItHasPaintedAll = sprites.IsInUse(sprite.LastUsed);
        sprites.BeginPass();

        Assert.Equal((true, false, false), (inTheNext, onceItHasPaintedAll, sprites.IsInUse(sprite.LastUsed)));
        Assert.Equal(sprites.Pass - 2, _shared.LastUsed);
    }

    /// <summary>
    /// As a drawing comes, what stood in for it alone goes with its page. A stand-in for two drawings goes with the second,
    /// and none goes that the last pass also painted as itself or that shares its page.
    /// </summary>
    [Theory]
    [InlineData("alone", true)]
    [InlineData("for two", false)]
    [InlineData("as itself too", false)]
    [InlineData("shared", false)]
    public void What_stood_in_for_a_drawing_alone_goes_with_its_page_as_the_drawing_comes(string standing, bool goes)
    {
        var sprites = new SpriteCache();
        var page = standing == "shared" ? _shared : new AtlasPage(2, 2000, 2000, isShared: false);
        var (old, coming, other) = (Key(new Square(null)), Key(new Square(null)), Key(new Square(null)));
        sprites.BeginPass();
        var standIn = sprites.Keep(old, default, page, 0, 0, 2000, 2000);
        sprites.BeginPass();
        sprites.StandsIn(standIn, coming);
        if (standing == "for two")
            sprites.StandsIn(standIn, other);
        if (standing == "as itself too")
            sprites.UsedAsItself(standIn);
        sprites.BeginPass();

        Assert.Equal(goes ? page : null, sprites.ReleaseStandIn(coming));
        if (standing == "for two")
            Assert.Equal(page, sprites.ReleaseStandIn(other));
        // A pass forgets what stood in during the one before.
        sprites.ForgetStandIns();
        Assert.Null(sprites.ReleaseStandIn(other));
    }

    /// <summary>A part is asked for steadily while its drawing stays in place; a move or another part starts again.</summary>
    [Fact]
    public void A_part_counts_as_asked_for_since_its_drawing_last_moved()
    {
        var sprites = new SpriteCache();
        var part = Key(new Square(null)) with { Part = new Rect(0, 0, 5, 5) };
        var (place, moved) = (new Rect(0, 0, 100, 100), new Rect(1, 0, 100, 100));
        var since = new List<long>();
        var other = part with { Part = new Rect(1, 0, 5, 5) };
        foreach (var (asked, at) in new[] { (part, place), (part, place), (part, moved), (other, moved), (other, moved) })
        {
            sprites.BeginPass();
            since.Add(sprites.PartAskedSince(asked, at));
        }

        Assert.Equal([1L, 1, 3, 4, 4], since);
    }

    /// <summary>A sprite copied to another page stays the latest of its drawing and as much in use; the old page's forgetting leaves it.</summary>
    [Fact]
    public void A_sprite_moved_to_another_page_stands_for_its_drawing_as_before()
    {
        var sprites = new SpriteCache();
        var to = new AtlasPage(2, 1024, 1024, isShared: true);
        var (whole, part) = (Key(new Square(null)), Key(new Square(null)) with { Part = new Rect(0, 0, 5, 5) });
        sprites.BeginPass();
        var wholeSprite = sprites.Arrived(whole, Keep(sprites, whole));
        var partSprite = sprites.Arrived(part, Keep(sprites, part, y: 20));
        sprites.UsedAsItself(wholeSprite);
        sprites.BeginPass();
        var moved = new[] { sprites.Moved(whole, wholeSprite, to, 30, 40, 12, 12), sprites.Moved(part, partSprite, to, 50, 40, 7, 7) };
        sprites.ForgetPage(_shared);

        Assert.Equal(moved, new[] { sprites.Find(whole), sprites.Find(part) });
        Assert.Equal((moved[0], moved[1]), (sprites.Latest(whole), sprites.LatestPart(part)));
        Assert.Equal((1L, 1L), (moved[0].LastUsed, moved[0].LastUsedAsItself));
        Assert.Equal((30, 40, 12, 12), moved[0].Placed);
    }

    /// <summary>Stale shelves forget the sprites on them, but not those on a page that is being emptied, nor those in use.</summary>
    [Fact]
    public void Sprites_on_shelves_that_hold_none_in_use_are_forgotten_but_on_a_page_kept_as_it_is()
    {
        var sprites = new SpriteCache();
        var kept = new AtlasPage(2, 1024, 1024, isShared: true);
        var keys = Enumerable.Range(0, 4).Select(_ => Key(new Square(null))).ToList();
        sprites.BeginPass();
        var onShared = new[] { Keep(sprites, keys[0]), Keep(sprites, keys[1], y: 20) };
        sprites.Keep(keys[2], default, kept, 0, 0, 12, 12);
        sprites.Keep(keys[3], default, kept, 0, 20, 12, 12);
        sprites.Used(onShared[0]);
        sprites.BeginPass();
        sprites.BeginPass();
        sprites.Used(onShared[0]);
        foreach (var page in new[] { _shared, kept })
            page.ForgetUse();
        sprites.NoteShelvesInUse();
        sprites.ForgetOnUnusedShelves(kept);

        Assert.Equal([true, false, true, true], keys.Select(sprites.Holds));
    }

    private Sprite Keep(SpriteCache sprites, SpriteKey key, int y = 0) => sprites.Keep(key, default, _shared, 0, y, 12, 12);

    private static SpriteKey Key(ISpriteSource source) => new(source, Vector2.One, Grey: false);
}
