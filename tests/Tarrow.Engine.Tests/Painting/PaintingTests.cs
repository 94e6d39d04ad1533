using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarrow.Engine.Tests;

public sealed class PaintingTests
{
    private const string Figure = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
          <g id="body" data-pivot="100 200">
            <rect x="80" y="100" width="40" height="100" fill="url(#gold)"/>
            <g id="hat" data-pivot="100 100" display="none"><rect x="50" y="80" width="100" height="20"/></g>
          </g>
        </svg>
        """;

    private const string Moves = """{ "hop": { "length": 1, "show": ["hat"], "tracks": { "body": { "y": [0, -50] } }, "events": { "top": 1 } } }""";

    private static readonly Viewport FullSize = new(Stage.Extent);

    private readonly Textures _textures = new();

    [Theory]
    [InlineData(1280, 720, 80)]
    [InlineData(2560, 1440, 160)]
    [InlineData(1024, 768, 64)]
    [InlineData(2520, 1080, 120)]
    public void A_picture_is_rasterised_for_its_real_size_and_stays_centred_in_any_window(int width, int height, int pixels)
    {
        using var run = TestRun.With(("art/Full.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>"""));
        run.Stage.Add(new Picture("Full").Sized(120));
        var quad = PatientPainter().Paint(run.Stage, new Viewport(new Vector2(width, height))).Vertices;

        Assert.Equal(pixels + 2, Assert.Single(_textures.UploadedWidths));
        Assert.Equal(pixels, quad[2].Position.X - quad[0].Position.X, 0.01f);
        Assert.Equal(width / 2, (quad[2].Position.X + quad[0].Position.X) / 2, 0.01f);
    }

    [Fact]
    public void A_zoom_rasterises_again_only_once_it_has_stopped()
    {
        using var run = new TestRun();
        var painter = PatientPainter();
        run.Stage.Add(new Camera().Holding(new Picture("Icons/Coins"))).GlideTo(Vector2.Zero, 2, 1, Ease.Linear);
        for (var frame = 0; frame < 90; frame++)
        {
            painter.Paint(run.Stage, FullSize);
            run.Step();
        }

        painter.Paint(run.Stage, FullSize, exact: true);
        Assert.Equal(2, _textures.UploadedWidths.Count);
        Assert.Equal(2, (float)_textures.UploadedWidths[1] / _textures.UploadedWidths[0], 0.05f);
    }

    [Fact]
    public void A_magnified_picture_is_rasterised_only_where_it_shows_and_leaves_no_hole_as_the_view_widens()
    {
        using var run = TestRun.With(("art/Wide.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 6"><rect width="10" height="6"/></svg>"""));
        var painter = new Painter(_textures) { Patience = TimeSpan.Zero };
        var picture = new Picture("Wide").Sized(1000, 600);
        var camera = run.Stage.Add(new Camera { Zoom = 3, Focus = new Vector2(250, 150) }.Holding(picture));
        painter.Paint(run.Stage, FullSize, exact: true);
        Settle();
        // A whole would take 3000 by 1800 pixels; a third of it shows.
        Assert.InRange(_textures.UploadedPixels[^1], 1, 3000 * 1800 / 2);

        camera.GlideTo(Vector2.Zero, 1, 0.5, Ease.Linear);
        for (var frame = 0; frame < 60; frame++)
        {
            run.Step();
            var quad = painter.Paint(run.Stage, FullSize).Vertices;
            var shown = new Rect(Vector2.Zero, Stage.Extent).Intersect(Rect.Centered(
                Stage.Extent / 2 - camera.Focus * camera.Zoom, picture.Size * camera.Zoom));
            Assert.True(quad.Length == 4, $"frame {frame}: nothing painted");
            Assert.True(new Rect(quad[0].Position, quad[2].Position).Grown(1).Contains(shown), $"frame {frame}: a hole, {new Rect(quad[0].Position, quad[2].Position)} for {shown}, uploads {string.Join(",", _textures.UploadedPixels)}");
        }

        // Neither the zoom nor the glide away from it rasterised the whole at its size.
        Settle();
        Assert.Equal(1000 + 2, _textures.UploadedWidths[^1]);
        Assert.InRange(_textures.UploadedPixels.Max(), 1, 3000 * 1800 / 2);

        void Settle()
        {
            for (var (frame, uploads) = (0, -1); frame < 40 || uploads != _textures.UploadedWidths.Count; frame++)
            {
                uploads = _textures.UploadedWidths.Count;
                Thread.Sleep(5);
                run.Step();
                painter.Paint(run.Stage, FullSize);
            }
        }
    }

    [Fact]
    public void Pictures_and_text_share_a_batch_and_a_still_screen_allocates_nothing()
    {
        using var run = TestRun.With(("art/Figure.svg", Figure), ("art/Moves.json", Moves));
        var painter = PatientPainter();
        run.Stage.Add(new Flow(Axis.Horizontal).Holding(
            new Box(Color.White, 20, Color.Black).Filling(),
            new Picture("Icons/Coins").Bobbing(),
            new Label("12 <sprite=gems>", new Font(40, Color.White, Color.Black)),
            new Rig("Figure", "Moves"),
            new Particles("Ui/Sparkle")));
        run.Stage.Every(0.1, () => { });

        Assert.Equal(1, painter.Paint(run.Stage, FullSize).Batches.Length);
        painter.Paint(run.Stage, FullSize, exact: true);
        run.Play(2);
        painter.Paint(run.Stage, FullSize, exact: true);
        AllocatedOverFrames();
        Assert.Equal(0, AllocatedOverFrames());

        long AllocatedOverFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 100; frame++)
            {
                run.Step();
                painter.Paint(run.Stage, FullSize);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_screen_that_needs_more_than_the_memory_limit_is_painted_without_garbage_or_rasterising_again()
    {
        using var run = TestRun.With(("art/Full.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>"""));
        var painter = PatientPainter();
        // Six pages of their own, past the limit of a window of this size, and small pictures that share one page.
        run.Stage.AddRange(Enumerable.Range(0, 6).Select(i => new Picture("Full").Sized(1100 + i)));
        run.Stage.AddRange(Enumerable.Range(0, 30).Select(i => new Picture("Full").Sized(129 - i)));
        painter.Paint(run.Stage, FullSize, exact: true);
        PaintFrames(painter, run, 10);
        var (created, uploads) = (_textures.Created, _textures.UploadedWidths.Count);

        Assert.Equal(0, PaintFrames(painter, run, 300));
        Assert.Equal((created, uploads), (_textures.Created, _textures.UploadedWidths.Count));
    }

    [Fact]
    public void A_screen_that_takes_the_place_of_another_past_the_memory_limit_never_holds_its_textures_beside_the_old_ones()
    {
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>""";
        using var run = TestRun.With(("art/Full.svg", Square), ("art/Next.svg", Square), ("art/Small.svg", Square));
        var painter = PatientPainter();
        var before = run.Stage.Add(new Node());
        before.AddRange(Enumerable.Range(0, 6).Select(i => new Picture("Full").Sized(1100 + i)));
        painter.Paint(run.Stage, FullSize, exact: true);
        var (created, live) = (_textures.Created, _textures.Live);

        // Slightly smaller, they fit the textures of the first, which they take over or which go before theirs come;
        // much smaller, they would waste them and get their own.
        before.Destroy();
        var mostLive = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            run.Step();
            if (frame == 0)
                run.Stage.AddRange(Enumerable.Range(0, 6).Select(i => new Picture("Next").Sized(1000 + i)));
            painter.Paint(run.Stage, FullSize);
            mostLive = Math.Max(mostLive, _textures.Live);
        }

        Assert.Equal((live, live), (mostLive, _textures.Live));
        Assert.True(_textures.Created < created + 6);
        Assert.Equal(6 * 4, painter.Paint(run.Stage, FullSize).Vertices.Length);

        run.Stage.DestroyChildren();
        run.Step();
        run.Stage.AddRange(Enumerable.Range(0, 6).Select(i => new Picture("Small").Sized(600 + i)));
        var taken = _textures.Created;
        var mostLiveBeside = 0;
        for (var frame = 0; frame < 10; frame++)
        {
            run.Step();
            painter.Paint(run.Stage, FullSize);
            mostLiveBeside = Math.Max(mostLiveBeside, _textures.Live);
        }

        // The textures that they could not take over go, rather than waiting beside theirs until all six have come.
        Assert.Equal(taken + 6, _textures.Created);
        Assert.InRange(mostLiveBeside, 6, live + 5);
    }

    /// <summary>
    /// Past the memory limit, what stood in for a drawing on its way leaves as the drawing comes, whether a frame waits for
    /// it or not, rather than lying beside it until a pass leaves it out: six larger sizes come without a texture more than
    /// the six they replace.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_stood_in_for_a_drawing_goes_as_the_drawing_comes(bool exact)
    {
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>""";
        using var run = TestRun.With([.. Enumerable.Range(0, 6).Select(i => ($"art/Big{i}.svg", Square))]);
        var mostLive = 0;
        Textures? textures = null;
        textures = new Textures { OnUpload = () => mostLive = Math.Max(mostLive, textures!.Live) };
        var painter = new Painter(textures) { Patience = TimeSpan.FromMinutes(1) };
        var pictures = Enumerable.Range(0, 6).Select(i => run.Stage.Add(new Picture($"Big{i}").Sized(1100))).ToList();
        painter.Paint(run.Stage, FullSize, exact: true);
        var live = textures.Live;

        mostLive = 0;
        pictures.ForEach(picture => picture.Sized(1400));
        for (var frame = 0; frame < 10 || (frame < 5000 && textures.UploadedWidths.Count(width => width == 1402) < 6); frame++)
        {
            run.Step();
            painter.Paint(run.Stage, FullSize, exact);
            Thread.Sleep(1);
        }

        Assert.Equal(6, live);
        Assert.Equal((live, live), (mostLive, textures.Live));
        Assert.Equal(6, textures.UploadedWidths.Count(width => width == 1402));
        Assert.Equal(6 * 4, painter.Paint(run.Stage, FullSize).Vertices.Length);
    }

    [Fact]
    public void A_rigs_clip_shows_parts_moves_children_with_their_parent_and_fires_its_events()
    {
        using var run = TestRun.With(("art/Figure.svg", Figure), ("art/Moves.json", Moves));
        var (painter, rig, tops) = (PatientPainter(), run.Stage.Add(new Rig("Figure", "Moves")), 0);
        Assert.Equal(4, painter.Paint(run.Stage, FullSize).Vertices.Length);

        rig.Animator.On("top", () => tops++);
        rig.Play("hop");
        var hatAtRest = painter.Paint(run.Stage, FullSize).Vertices[4].Position;
        run.Play(1);
        Assert.Equal(hatAtRest - new Vector2(0, 50), painter.Paint(run.Stage, FullSize).Vertices[4].Position);
        Assert.Equal(1, tops);
    }

    [Fact]
    public void Pictures_that_a_frame_did_not_wait_for_appear_in_a_later_one()
    {
        using var run = TestRun.With(("art/Figure.svg", Figure));
        var painter = new Painter(_textures) { Patience = TimeSpan.Zero };
        run.Stage.AddRange(Enumerable.Range(0, 40).Select(i => new Picture("Figure").Sized(3000 + i)));

        Assert.True(SpinWait.SpinUntil(() => painter.Paint(run.Stage, FullSize).Vertices.Length == 160, TimeSpan.FromMinutes(1)));
    }

    /// <summary>
    /// A figure whose parts are not all there when the frame's patience for it is up is left out whole, and shows with every
    /// part in a later frame; its wait holds up no frame for long, and a picture of its own is not waited for.
    /// </summary>
    [Fact]
    public void A_figure_shows_with_every_part_or_not_at_all_while_other_pictures_may_come_later()
    {
        // Many heavy parts, so that a frame that does not wait for them would miss some.
        var parts = string.Concat(Enumerable.Range(0, 24).Select(i => $"<g id=\"p{i}\" data-pivot=\"100 100\">"
            + string.Concat(Enumerable.Range(0, 60).Select(j => $"<circle cx=\"{j * 3}\" cy=\"{i * 8}\" r=\"{1 + (j % 7)}\"/>")) + "</g>"));
        using var run = TestRun.With(
            ("art/Crowd.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\">{parts}</svg>"),
            ("art/Moves.json", Moves), ("art/Figure.svg", Figure));
        var painter = new Painter(_textures) { Patience = TimeSpan.Zero, WholePatience = TimeSpan.FromMilliseconds(1) };
        var box = run.Stage.Add(new Box(Color.White).Sized(10));
        // Within the window, so that every part shows whole rather than in the parts of it that a magnified drawing shows.
        var rig = run.Stage.Add(new Rig("Crowd", "Moves").Sized(900));
        var shown = new List<int>();
        for (var frame = 0; frame < 3000 && shown is not [.., 1 + 24]; frame++)
        {
            shown.Add(painter.Paint(run.Stage, FullSize).Vertices.Length / 4);
            Assert.Equal(shown[^1] > 1, rig.WasShownWhole);
            Thread.Sleep(1);
        }

        Assert.All(shown, quads => Assert.True(quads is 1 or 1 + 24, $"{quads} quads"));
        Assert.Equal(1 + 24, shown[^1]);

        // A picture of its own is not held for.
        box.Destroy();
        run.Step();
        run.Stage.Add(new Picture("Figure").Sized(3000));
        Assert.Equal(24 * 4, painter.Paint(run.Stage, FullSize).Vertices.Length);
    }

    /// <summary>
    /// A large picture with nothing to stand in for it comes first with half its detail, which shows in the first frame, and
    /// sharpens in a later one; a small one comes as it is.
    /// </summary>
    [Fact]
    public void A_large_new_picture_shows_first_with_half_its_detail_and_then_sharpens()
    {
        const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>""";
        using var run = TestRun.With(("art/Full.svg", Square), ("art/Small.svg", Square));
        var painter = new Painter(_textures) { Patience = TimeSpan.FromMinutes(1) };
        run.Stage.Add(new Picture("Full").Sized(600));

        Assert.Equal(4, painter.Paint(run.Stage, FullSize).Vertices.Length);
        Assert.Equal([302], _textures.UploadedWidths);
        for (var frame = 0; frame < 3000 && _textures.UploadedWidths.Count < 2; frame++)
        {
            run.Step();
            Assert.Equal(4, painter.Paint(run.Stage, FullSize).Vertices.Length);
            Thread.Sleep(1);
        }

        Assert.Equal([302, 602], _textures.UploadedWidths);
        run.Stage.Add(new Picture("Small").Sized(100));
        Assert.Equal(8, painter.Paint(run.Stage, FullSize).Vertices.Length);
        Assert.Equal([302, 602, 102], _textures.UploadedWidths);
    }

    /// <summary>
    /// A hidden node named as about to be shown has its pictures rasterised at their size while nothing of it shows and no
    /// frame waits for it, so that it shows with all of them in the frame that shows it.
    /// </summary>
    [Fact]
    public void A_node_ahead_of_its_showing_is_rasterised_unseen_and_shows_whole_at_once()
    {
        using var run = TestRun.With(("art/Full.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>"""));
        var painter = new Painter(_textures) { Patience = TimeSpan.Zero };
        var screen = run.Stage.Add(new Node().Filling().Hidden().Holding(new Picture("Full").Sized(600)));
        run.Stage.Ahead = screen;
        for (var frame = 0; frame < 3000 && _textures.UploadedWidths.Count == 0; frame++)
        {
            run.Step();
            Assert.Equal(0, painter.Paint(run.Stage, FullSize).Vertices.Length);
            Assert.Equal(0, painter.LeftOut);
            Thread.Sleep(1);
        }

        screen.Visible = true;
        run.Step();
        Assert.Equal(4, painter.Paint(run.Stage, FullSize).Vertices.Length);
        Assert.Equal([602], _textures.UploadedWidths);
    }

    [Fact]
    public void Textures_that_are_no_longer_used_make_room_for_new_ones()
    {
        using var run = TestRun.With(("art/Figure.svg", Figure));
        var (painter, picture) = (PatientPainter(), run.Stage.Add(new Picture("Figure")));
        for (var size = 4000; size < 4040; size++)
        {
            picture.Sized(size);
            painter.Paint(run.Stage, FullSize, exact: true);
        }

        Assert.InRange(_textures.Deleted, 10, 38);
    }

    [Fact]
    public void Pages_that_hold_a_few_sprites_in_use_are_emptied_and_dropped()
    {
        using var run = TestRun.With(("art/Full.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>"""));
        var painter = PatientPainter();
        var passing = run.Stage.Add(new Picture("Full"));
        // A picture kept on show now and then leaves one in use on each page, which alone would keep every page.
        for (var size = 400; size < 500; size++)
        {
            passing.Sized(size);
            if (size % 10 == 0)
                run.Stage.Add(new Picture("Full").Sized(size - 1));
            painter.Paint(run.Stage, FullSize);
            Thread.Sleep(1);
        }

        Assert.True(SpinWait.SpinUntil(() => painter.Paint(run.Stage, FullSize) is not null && _textures.Live <= 6, TimeSpan.FromMinutes(1)));
        Assert.Equal(11 * 4, painter.Paint(run.Stage, FullSize).Vertices.Length);
    }

    /// <summary>
    /// Past the memory limit, the few sprites still in use on pages of forgotten ones are copied together, pixel for pixel
    /// and border and all, and the pages that they leave go.
    /// </summary>
    [Fact]
    public void The_few_sprites_in_use_on_pages_of_forgotten_ones_are_copied_together_and_their_pages_go()
    {
        var colors = Enumerable.Range(0, 60).Select(i => 0x203040 + i * 0x020301).ToList();
        using var run = TestRun.With([.. colors.Select((color, i) => ($"art/Tile{i}.svg",
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9" fill="#{color:x6}"/></svg>"""))]);
        var textures = new Textures { KeepsPixels = true };
        var painter = new Painter(textures) { Patience = TimeSpan.FromMinutes(1) };
        // A page at a time, so that workers finishing in any order fill the same pages: nine tiles to each.
        var tiles = new List<Picture>();
        foreach (var page in colors.Select((_, i) => i).Chunk(9))
        {
            tiles.AddRange(page.Select(i => run.Stage.Add(new Picture($"Tile{i}").Sized(300))));
            painter.Paint(run.Stage, FullSize, exact: true);
        }

        var pages = textures.Live;

        // One in ten stays: one on each page but the last.
        tiles.Where((_, i) => i % 10 != 0).ToList().ForEach(tile => tile.Destroy());
        for (var frame = 0; frame < 10; frame++)
        {
            run.Step();
            painter.Paint(run.Stage, FullSize);
        }

        var list = painter.Paint(run.Stage, FullSize);
        Assert.Equal(7, pages);
        Assert.Equal(5, textures.Copied);
        Assert.Equal(1, textures.Live);
        Assert.Equal(6 * 4, list.Vertices.Length);
        foreach (var batch in list.Batches)
        {
            var size = textures.SizeOf(batch.Texture);
            for (var quad = batch.FirstVertex; quad < batch.FirstVertex + batch.VertexCount; quad += 4)
            {
                var color = colors[quad / 4 * 10];
                var pixel = 0xFF000000 | (uint)(color & 0xFF) << 16 | (uint)(color & 0xFF00) | (uint)(color >> 16);
                var (min, max) = (list.Vertices[quad].Uv * size, list.Vertices[quad + 2].Uv * size);
                // The corners of the border, which repeats the edges, and the middle.
                foreach (var point in new[] { min - Vector2.One, max, new Vector2(min.X - 1, max.Y), (min + max) / 2 })
                    Assert.Equal(pixel, textures.PixelAt(batch.Texture, point));
            }
        }
    }

    [Fact]
    public void Shelves_of_sprites_out_of_use_take_new_ones_on_pages_still_in_use()
    {
        using var run = TestRun.With(("art/Full.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>"""));
        var painter = PatientPainter();
        run.Stage.Add(new Picture("Full").Sized(50));
        var passing = run.Stage.Add(new Picture("Full"));
        // Some 30 pages of pictures pass by, and the one kept on show would keep each page that it shares.
        for (var size = 200; size < 500; size++)
        {
            passing.Sized(size);
            for (var frame = 0; frame < 3; frame++)
                painter.Paint(run.Stage, FullSize, exact: true);
        }

        Assert.InRange(_textures.Created, 1, 6);
        Assert.Equal(2 * 4, painter.Paint(run.Stage, FullSize).Vertices.Length);
    }

    /// <summary>
    /// Behind a shade over the whole stage, a picture magnified three times has about the window's detail: the part of it that
    /// shows is rasterised some 660 pixels across, where at three times it takes about 1900. A shade that leaves a strip, or a plain box, has what
    /// shows behind it rasterised as sharp as ever.
    /// </summary>
    [Theory]
    [InlineData(1920, true, true)]
    [InlineData(1800, true, false)]
    [InlineData(1920, false, false)]
    public void Behind_a_shade_over_the_stage_a_magnified_picture_has_the_window_s_detail(int shadeWidth, bool shades, bool isSoft)
    {
        using var run = TestRun.With(("art/Wide.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 6"><rect width="10" height="6"/></svg>"""));
        run.Stage.Add(new Camera { Zoom = 3, Focus = new Vector2(250, 150) }.Holding(new Picture("Wide").Sized(1000, 600)));
        run.Stage.Add(new Node().Filling().Holding(new Box(Color.Black.Faded(0.6f)) { Shades = shades }.Sized(shadeWidth, 1080)));
        PatientPainter().Paint(run.Stage, FullSize, exact: true);

        var widest = _textures.UploadedWidths.Max();
        if (isSoft)
            Assert.InRange(widest, 600, 720);
        else
            Assert.InRange(widest, 1800, 2000);
    }

    [Theory]
    [InlineData("opaque", 1, 0, 1, true)]
    [InlineData("see-through", 1, 0, 1, false)]
    [InlineData("with a hole", 1, 0, 1, false)]
    [InlineData("opaque", 0.99f, 0, 1, false)]
    [InlineData("opaque", 1, 5, 1, false)]
    [InlineData("opaque", 1, 0, 0.98f, false)]
    public void A_backdrop_that_paints_the_whole_stage_opaquely_hides_what_lies_behind_it_until_it_goes(
        string look, float alpha, float degrees, float scale, bool hides)
    {
        var fill = look switch
        {
            "opaque" => """<rect width="16" height="9"/>""",
            "see-through" => """<rect width="16" height="9" fill-opacity="0.9"/>""",
            _ => """<rect width="16" height="4"/><rect y="4.5" width="16" height="4.5"/>""",
        };
        using var run = TestRun.With(("art/Full.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect width="9" height="9"/></svg>"""),
            ("art/Backdrop.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 9">{fill}</svg>"""));
        var painter = PatientPainter();
        // Together they pass the memory limit, so that what is hidden goes.
        run.Stage.Add(new Picture("Full").Sized(2000));
        var cover = run.Stage.Add(new Node().Filling().Hidden().Holding(
            new Picture("Backdrop").Sized(1920, 1080).Faded(alpha).Rotated(degrees).Scaled(scale)));
        painter.Paint(run.Stage, FullSize);

        cover.Visible = true;
        Assert.Equal(hides ? 4 : 8, painter.Paint(run.Stage, FullSize).Vertices.Length);
        PaintFrames(painter, run, 8);
        Assert.Equal(hides ? 1 : 0, _textures.Deleted);

        cover.Visible = false;
        Assert.Equal(4, painter.Paint(run.Stage, FullSize).Vertices.Length);
        // The backdrop may come again at its own size once it has kept it a few frames; what lay behind it comes again only
        // where it was hidden.
        Assert.Equal(hides ? 2 : 1, _textures.UploadedWidths.Count(width => width == 2002));
    }

    [Fact]
    public void A_drawing_that_no_frame_asks_for_any_more_is_not_kept()
    {
        var circles = string.Concat(Enumerable.Range(0, 4000).Select(i => $"<circle cx=\"{i % 200}\" cy=\"{i / 20}\" r=\"{1 + (i % 9)}\" fill-opacity=\"0.5\"/>"));
        using var run = TestRun.With(("art/Heavy.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\">{circles}</svg>"));
        var painter = new Painter(_textures) { Patience = TimeSpan.Zero };
        var heavy = run.Stage.Add(new Picture("Heavy").Sized(1500));
        painter.Paint(run.Stage, FullSize);

        // Gone before its raster is done, as a screen that is closed at once.
        heavy.Visible = false;
        PaintFrames(painter, run, 120);
        Assert.Empty(_textures.UploadedWidths);
    }

    [Fact]
    public void A_missing_picture_is_one_error_and_the_frame_is_still_drawn()
    {
        using var run = new TestRun();
        run.Stage.AddRange(new Picture("Icons/Nothing"), new Picture("Icons/Nothing"), new Picture("Icons/Coins"));
        Assert.Equal(4, PatientPainter().Paint(run.Stage, FullSize).Vertices.Length);
        Assert.Contains("Icons/Nothing", Assert.Single(run.Errors));
        run.Errors.Clear();
    }

    /// <returns>The bytes that the frames allocated.</returns>
    private static long PaintFrames(Painter painter, TestRun run, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++)
        {
            run.Step();
            painter.Paint(run.Stage, FullSize);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private Painter PatientPainter() => new(_textures) { Patience = TimeSpan.FromMinutes(1), ComesQuickFirst = false };
}
