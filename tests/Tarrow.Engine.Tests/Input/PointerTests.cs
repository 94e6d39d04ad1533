/*
 * Drives a stage with a simulated pointer and keyboard and checks who hears what. Recorder targets
 * write their events to one shared list, whose order the tests compare. Points are measured from
 * the middle of the stage, with y growing downwards, and a target of size 100 reaches 50 to each
 * side.
 */
namespace Tarrow.Engine.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void A_click_goes_to_the_frontmost_visible_target_unless_a_blocker_covers_it()
    {
        using var run = new TestRun();
        // Added first but ordered higher, so it shows that order outweighs the sequence of adding.
        var front = run.Stage.Add(Target("front").Ordered(1));
        run.Stage.Add(Target("back"));
        Click(run, Vector2.Zero);
        front.Hide();
        Click(run, Vector2.Zero);
        // Covers the whole stage and is no press target, so the third click adds nothing to the
        // list.
        run.Stage.Add(new Node().Filling().Blocking());
        Click(run, Vector2.Zero);

        Assert.Equal(["front down", "front click", "back down", "back click"], _heard);
    }

    [Fact]
    public void Hits_follow_a_cameras_zoom_while_the_display_stays_put()
    {
        using var run = new TestRun();
        var camera = run.Stage.Add(new Camera().Holding(Target("house").At(400, 0)));
        run.Stage.Add(Target("display").Docked(Align.TopLeft));
        (camera.Zoom, camera.Focus) = (2, new Vector2(300, 0));

        // The house appears at (400 - 300) * 2 = 200 and is 200 wide, covering x from 100 to 300
        // and y from -100 to 100. Its unzoomed place at 400 is therefore empty.
        Assert.Equal("house", run.Stage.NodeAt(new Vector2(290, 90))?.Name);
        Assert.Null(run.Stage.NodeAt(new Vector2(400, 0)));
        Assert.Equal("display", run.Stage.NodeAt(new Vector2(-950, -530))?.Name);
    }

    [Fact]
    public void Only_the_pressed_target_hears_an_exit_when_the_pointer_leaves_or_it_vanishes()
    {
        using var run = new TestRun();
        run.Stage.Add(Target("left").At(-100, 0));
        var right = run.Stage.Add(Target("right").At(100, 0));
        // Crossing both targets with no button down must leave no exit behind.
        run.Pointer.Move(new Vector2(100, 0));
        run.Pointer.Move(new Vector2(-100, 0));
        run.Pointer.Down();
        run.Pointer.Move(new Vector2(100, 0));
        // Released over the right target after a press on the left one, so neither hears a click.
        run.Pointer.Up();
        run.Pointer.Down();
        right.Hide();
        // A hidden target hears its exit by the next step, without any move of the pointer.
        run.Step();

        Assert.Equal(["left down", "left exit", "right down", "right exit"], _heard);
    }

    [Fact]
    public void In_a_list_a_tremble_is_a_click_a_drag_is_not_and_what_is_clipped_takes_neither()
    {
        using var run = new TestRun();
        // Ten rows of 100 in a view of 300: at offset 0 the view's middle is 150 down the list, in
        // row1.
        var rows = new Flow(Axis.Vertical).Spaced(0).Holding(Enumerable.Range(0, 10).Select(row => Target($"row{row}")));
        var list = run.Stage.Add(new ScrollView(Axis.Vertical, rows).Sized(100, 300));
        // Lies below the view, which ends at y = 150; row3 would be there if it were not clipped.
        Click(run, new Vector2(0, 200));
        Click(run, Vector2.Zero, slip: new Vector2(0, 6));
        Click(run, Vector2.Zero, slip: new Vector2(0, -40));
        Assert.Equal(["row1 down", "row1 click", "row1 down", "row1 exit"], _heard);
        Assert.Equal(40, list.Offset);

        // Turns far past the end. The offset stops at 1000 - 300 = 700, which puts 850, and so
        // row8, in the middle.
        run.Pointer.Wheel(50);
        run.Play(1);
        Assert.Equal("row8", run.Stage.NodeAt(Vector2.Zero)?.Name);

        list.ScrollTo(rows.Children[4]);
        // ScrollTo brings the row to the middle of the view: row4's centre at 450 needs an offset
        // of 300.
        Assert.Equal(Vector2.Zero, rows.Children[4].WorldPosition);
    }

    [Fact]
    public void Typing_goes_to_a_field_within_reach_and_is_cut_at_whole_letters()
    {
        using var run = new TestRun();
        var entry = run.Stage.Add(new TextEntry(new Font(30, Color.Black), 300) { MaxLength = 3 });
        // The line break is dropped, and the limit of 3 counts whole letters: the surrogate pair
        // is one, and e with its combining accent is another, so x no longer fits.
        run.Run.Keyboard.Type("a\n𠮷e\u0301x");
        Assert.Equal("a𠮷e\u0301", entry.Text);

        // Removes the e and its accent together.
        run.Run.Keyboard.Press(Key.Backspace);
        // Covers the field, which puts it out of reach, so the z is lost.
        run.Stage.Add(new Node().Filling().Blocking());
        run.Run.Keyboard.Type("z");
        Assert.Equal("a𠮷", entry.Text);
    }

    /// <summary>
    /// The slip happens while the button is down, so a large one turns the click into a drag.
    /// </summary>
    private static void Click(TestRun run, Vector2 point, Vector2 slip = default)
    {
        run.Pointer.Move(point);
        run.Pointer.Down();
        run.Pointer.Move(point + slip);
        run.Play(0.2);
        run.Pointer.Up();
    }

    /// <summary>
    /// Blocking lets a target in front keep the click from those behind it.
    /// </summary>
    private Recorder Target(string name) => new Recorder(_heard).Named(name).Sized(100).Blocking();

    private sealed class Recorder(List<string> heard) : Node, IPressTarget
    {
        public void OnPointerDown() => heard.Add($"{Name} down");

        public void OnPointerExit() => heard.Add($"{Name} exit");

        public void OnPointerClick() => heard.Add($"{Name} click");
    }
}
