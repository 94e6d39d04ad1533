/*
 * Wraps an AppRun for tests, with storage in memory unless another is given, a fixed clock and
 * seed, and time that moves only through Step and Play. Errors are collected as they are logged,
 * and Dispose checks that none are left, so a test that expects one must clear the list first.
 */
namespace Tarrow.Engine.Tests;

/// <summary>A bare run with no game in it. Errors that a test does not take out fail it.</summary>
internal sealed class TestRun : IDisposable
{
    private static readonly ContentLibrary Shipped = ContentLibrary.Locate();

    public TestRun(IStorage? storage = null, ContentLibrary? content = null, Func<PreferenceStore, SaveContent>? judgeSave = null) =>
        Run = new AppRun(
            new Host
            {
                Storage = storage ?? new MemoryStorage(),
                Content = content ?? Shipped,
                Clock = () => new DateTime(2026, 3, 2),
                Seed = 1,
                IsStepped = true,
                OnLog = entry => Errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []),
            },
            judgeSave);

    public AppRun Run { get; }

    public Stage Stage => Run.Stage;

    public PointerRouter Pointer => Run.Pointer;

    public List<string> Errors { get; } = [];

    public static TestRun With(params (string Path, string Text)[] files) =>
        new(content: files.Aggregate(Shipped, (content, file) => content.With(file.Path, file.Text)));

    public void Step() => Run.Step(1 / 60.0);

    public void Play(double seconds, int frameRate = 60)
    {
        // Rounding keeps a floating-point remainder from adding a frame: 0.1 seconds at 60 is 6
        // frames.
        for (var frame = 0; frame < Math.Round(seconds * frameRate); frame++)
            Run.Step(1.0 / frameRate);
    }

    public void Dispose()
    {
        // The run is closed first, so errors logged while it closes count too.
        Run.Dispose();
        Assert.Empty(Errors);
    }
}
