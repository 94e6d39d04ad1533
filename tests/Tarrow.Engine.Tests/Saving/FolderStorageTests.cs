/*
 * These tests check on a real disk that a folder admits one FolderStorage at a time, however its
 * path is written and whether or not the lock file can be made in it, and that links inside it are
 * replaced instead of followed. xUnit builds a new instance for each test case, so each case gets
 * its own temporary root, which Dispose deletes afterwards. The data folder beneath that root is
 * not made in advance: a test makes it, or leaves that to FolderStorage.
 */
namespace Tarrow.Engine.Tests;

public sealed class FolderStorageTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory();

    private string Folder => Path.Combine(_root.FullName, "data");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("data")]
    [InlineData("data/")]
    [InlineData("data//")]
    [InlineData("data/.")]
    [InlineData("data/../data")]
    [InlineData("link")]
    [InlineData("link/")]
    [InlineData("linked/data")]
    public void A_second_copy_is_refused_however_the_folder_is_written(string second)
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateSymbolicLink(Path.Combine(_root.FullName, "link"), Folder);
        // This link points to the root itself, so linked/data reaches the same folder through a
        // linked parent while its last part is a plain name.
        Directory.CreateSymbolicLink(Path.Combine(_root.FullName, "linked"), _root.FullName);

        // Once with the lock in the folder, and once on a folder where it cannot be made, as on a read-only disk.
        foreach (var lockCanBeMade in new[] { true, false })
        {
            if (!lockCanBeMade)
            {
                // The file has to go first, since a directory cannot be created where a file has
                // its name. File.Delete does nothing if no lock file was left.
                File.Delete(Path.Combine(Folder, "game.lock"));
                Directory.CreateDirectory(Path.Combine(Folder, "game.lock"));
            }

            using (new FolderStorage(Folder))
                Assert.Throws<FolderInUseException>(() => new FolderStorage(Path.Combine(_root.FullName, second)));
            // Opening once more shows that neither the holder nor the refused attempt left the
            // folder held.
            new FolderStorage(Path.Combine(_root.FullName, second)).Dispose();
        }
    }

    [Fact]
    public void A_folder_that_becomes_writable_stays_held_by_the_copy_that_began_without_a_lock_in_it()
    {
        var blocker = Directory.CreateDirectory(Path.Combine(Folder, "game.lock"));
        using var first = new FolderStorage(Folder);
        // From here a lock file could be made, so the second copy is refused only if the first
        // one's hold does not depend on that file.
        blocker.Delete();

        Assert.Throws<FolderInUseException>(() => new FolderStorage(Folder));
    }

    [Fact]
    public void Of_copies_that_start_together_on_a_new_folder_exactly_one_runs()
    {
        for (var round = 0; round < 20; round++)
        {
            var folder = Path.Combine(_root.FullName, $"race{round}");
            using var start = new Barrier(6);
            // The barrier lets go only when six threads wait at it, so the query must run all six
            // at once. ToList ends after every attempt, so the winner still holds the folder while
            // the others try.
            var outcomes = Enumerable.Range(0, 6).AsParallel().WithDegreeOfParallelism(6).Select(_ =>
            {
                start.SignalAndWait();
                try
                {
                    return new FolderStorage(folder);
                }
                catch (FolderInUseException)
                {
                    return null;
                }
            }).ToList();

            Assert.Single(outcomes, storage => storage is not null);
            outcomes.ForEach(storage => storage?.Dispose());
        }
    }

    /// <summary>Every file that the game writes: the two logs, and those written whole.</summary>
    [Theory]
    [InlineData("game.log")]
    [InlineData("events.jsonl")]
    [InlineData("prefs.tmp")]
    [InlineData("notifications.json")]
    [InlineData("window.tmp")]
    public void A_link_in_the_folder_is_replaced_and_what_it_points_to_is_left_alone(string name)
    {
        var outside = Path.Combine(_root.FullName, "outside.txt");
        File.WriteAllText(outside, "kept\n");
        Directory.CreateDirectory(Folder);
        File.CreateSymbolicLink(Path.Combine(Folder, name), outside);

        using (var storage = new FolderStorage(Folder))
        {
            new CappedFile(storage, name).AppendLine("appended");
            // This writes to a neighbouring name, which must not disturb the text read back below.
            storage.Write(name + ".written", "x");
            storage.Append(name, "more\n");
            Assert.Equal("appended\nmore\n", storage.Read(name));
        }

        Assert.Equal("kept\n", File.ReadAllText(outside));
        Assert.Null(new FileInfo(Path.Combine(Folder, name)).LinkTarget);
    }
}
