/*
 * These tests run the saving of preferences through whole runs: what survives a failing disk,
 * which of save and backup a start uses, and how flushes turn into writes. Several begin with
 * SavedTwice, whose save and backup both hold 100 coins, then change values with Buy. Results are
 * read from Prefs while a run is open, or parsed from the stored text to see what reached the
 * disk. FaultyStorage makes one operation fail, and Judge lets marker keys in the JSON decide how
 * a save is classed.
 */
namespace Tarrow.Engine.Tests;

public sealed class SaveFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whichever_operation_of_a_save_fails_the_next_start_finds_all_the_old_or_all_the_new(bool startsDamaged)
    {
        var outcomes = new List<(int Coins, int Upgrade)>();
        // Each round starts from a fresh disk and fails one operation later than the round before.
        // The loop ends with the first round in which the save is not failing, when failAt has
        // passed the last operation, so the last outcome is that of an untroubled save.
        for (var (failAt, hasFailed) = (1, true); hasFailed; failAt++)
        {
            var disk = new FaultyStorage(SavedTwice());
            if (startsDamaged)
                disk.Write(SaveFile.Name, "{");
            using (var run = new TestRun(disk))
            {
                // Counting starts only now, so the reads made while the run started are not among
                // the operations that fail.
                disk.FailAt(failAt);
                Buy(run, coins: 40, upgrade: 1);
                hasFailed = run.Run.Save.IsFailing;
            }

            // The restart uses the inner storage, where nothing fails, and Prefs then shows what
            // this new run loaded.
            using (new TestRun(disk.Files))
                outcomes.Add((Prefs.GetInt("coins"), Prefs.GetInt("upgrade")));
        }

        // At least four operations must have failed. Without this, a loop that ended at once would
        // leave nothing for the next check to look at, and it would pass.
        Assert.True(outcomes.Count > 4);
        // The values are compared as pairs, so a mixture such as 100 coins with upgrade 1 fails as
        // well.
        Assert.All(outcomes[..^1], outcome => Assert.Equal((100, 0), outcome));
        Assert.Equal((40, 1), outcomes[^1]);
    }

    [Fact]
    public void A_failed_write_is_reported_and_tried_again()
    {
        var disk = new FaultyStorage(SavedTwice());
        using var run = new TestRun(disk);
        var reports = new List<bool>();
        run.Run.Save.FailingChanged.Listen(() => reports.Add(run.Run.Save.IsFailing));
        disk.FailAt(1);
        Buy(run, coins: 40, upgrade: 1);
        // Three seconds leave time for the next attempt, which succeeds because FaultyStorage
        // fails only once. The errors are not cleared here, so a failed disk operation must not be
        // logged as an error, or disposing the run would fail the test.
        run.Play(3);

        Assert.Equal([true, false], reports);
        Assert.Equal(40, PreferenceStore.Parse(disk.Read(SaveFile.Name)!).GetNumber("coins"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"coins\": 1")]
    [InlineData("\0\0\0 not JSON")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"coins\": [true] }")]
    [InlineData("{ \"coins\": \"\\ud800\" }")]
    [InlineData("{ \"refused\": 1 }")]
    [InlineData("{ \"blank\": 1 }")]
    [InlineData("{ \"partial\": 1 }")]
    public void A_damaged_save_is_kept_and_the_backup_is_used(string damaged)
    {
        var disk = SavedTwice();
        disk.Write("prefs.damaged-1.json", "an earlier one");
        disk.Write(SaveFile.Name, damaged);
        // The first texts are unreadable or hold no usable value, while the last three are sound
        // JSON that Judge turns down. Even a partial save gives way here, because the backup holds
        // a whole game.
        using var run = new TestRun(disk, judgeSave: Judge);
        Assert.Equal((SaveOrigin.RestoredFromBackup, 100), (run.Run.Save.Origin, Prefs.GetInt("coins")));

        // Two more saves replace both the save and its backup, so the damaged text survives only
        // if it was set aside under a free name.
        Buy(run, coins: 40, upgrade: 1);
        Buy(run, coins: 10, upgrade: 2);
        Assert.Equal(("an earlier one", damaged), (disk.Read("prefs.damaged-1.json"), disk.Read("prefs.damaged-2.json")));
    }

    /// <summary>
    /// The rows give the order of choice: a whole game comes before a partial one, and a partial
    /// one before a blank. Between equals the save wins, as with two blanks, where kept is 1 and
    /// not 2. A missing save with a good backup counts as intact, and a damaged save with only a
    /// blank backup counts as lost, though the backup's values are still loaded.
    /// </summary>
    [Theory]
    [InlineData("{ \"blank\": 1, \"kept\": 1 }", "{ \"blank\": 2 }", SaveOrigin.Intact, 1)]
    [InlineData("{ \"blank\": 1, \"kept\": 1 }", null, SaveOrigin.Intact, 1)]
    [InlineData("{ \"refused\": 1 }", "{ \"blank\": 1, \"kept\": 2 }", SaveOrigin.Lost, 2)]
    [InlineData("{", "{ \"refused\": 1 }", SaveOrigin.Lost, 0)]
    [InlineData(null, "{ \"kept\": 3 }", SaveOrigin.Intact, 3)]
    [InlineData("{ \"partial\": 1, \"kept\": 4 }", null, SaveOrigin.Intact, 4)]
    [InlineData("{ \"partial\": 1, \"kept\": 4 }", "{ \"blank\": 1 }", SaveOrigin.Intact, 4)]
    [InlineData("{ \"blank\": 1 }", "{ \"partial\": 1, \"kept\": 5 }", SaveOrigin.RestoredFromBackup, 5)]
    [InlineData("{ \"kept\": 6, \"coins\": [true], \"other\": null }", null, SaveOrigin.Intact, 6)]
    [InlineData("{ \"kept\": 6, \"coins\": 1e400 }", "{ \"blank\": 1 }", SaveOrigin.Intact, 6)]
    public void Only_where_neither_file_holds_a_game_does_one_start_afresh(
        string? save, string? backup, SaveOrigin origin, int kept)
    {
        var disk = new MemoryStorage();
        if (save is not null)
            disk.Write(SaveFile.Name, save);
        if (backup is not null)
            disk.Write(SaveFile.BackupName, backup);
        using var run = new TestRun(disk, judgeSave: Judge);
        run.Step();

        Assert.Equal((origin, kept), (run.Run.Save.Origin, Prefs.GetInt("kept")));
        // Whenever the origin is not Intact, the text of the save is set aside, even a blank one
        // that gave way to a partial backup.
        Assert.Equal(origin == SaveOrigin.Intact ? null : save, disk.Read("prefs.damaged-1.json"));
    }

    [Fact]
    public void The_flushes_of_a_frame_become_one_write_that_holds_what_changed_after_them()
    {
        var disk = new MemoryStorage();
        using var run = new TestRun(disk);
        var writes = 0;
        // The listener counts the writes and stores the count in the write under way. A saved 1
        // therefore shows both that two flushes made one write and that values set by a listener
        // still join it.
        Prefs.BeforeWrite.Listen(() => Prefs.SetInt("writes", ++writes));
        Prefs.Flush();
        Prefs.Flush();
        // This is set after both flushes but before the frame ends. The quotation marks in the key
        // must also survive being written as JSON and parsed again.
        Prefs.SetString("Сyrillic \"key\"", "late");
        run.Play(1);

        var saved = PreferenceStore.Parse(disk.Read(SaveFile.Name)!);
        Assert.Equal((1, "late"), (saved.GetNumber("writes"), saved.GetString("Сyrillic \"key\"")));
    }

    [Fact]
    public void A_real_folder_serves_one_copy_at_a_time_and_its_logs_stay_small()
    {
        var folder = Directory.CreateTempSubdirectory();
        using (var storage = new FolderStorage(folder.FullName))
        {
            Assert.Throws<FolderInUseException>(() => new FolderStorage(folder.FullName));
            var log = new CappedFile(storage, "game.log", maxLength: 100);
            // The hundred lines come to 790 bytes, so the log has to start over several times
            // under its cap of 100.
            for (var line = 0; line < 100; line++)
                log.AppendLine($"line {line}");
        }

        using (var storage = new FolderStorage(folder.FullName))
            Assert.EndsWith("line 99\n", storage.Read("game.log"));
        // The upper bound allows one full log and one full older log. The lower bound shows that
        // earlier lines are kept beside the newest.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 100, 200);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_folder_without_a_lock_of_its_own_still_serves_one_copy_and_a_file_is_no_folder()
    {
        var folder = Directory.CreateTempSubdirectory();
        // A folder in the lock's place keeps it from being made, as a read-only disk does.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "game.lock"));
        using (new FolderStorage(folder.FullName))
            Assert.Throws<FolderInUseException>(() => new FolderStorage(folder.FullName));
        new FolderStorage(folder.FullName).Dispose();

        var file = Path.Combine(folder.FullName, "prefs.json");
        File.WriteAllText(file, "{}");
        // A path inside the file must be reported with the name of the file that stands in the
        // way, not with the path asked for.
        foreach (var path in new[] { file, Path.Combine(file, "inside") })
            Assert.Equal($"{file} is a file, not a folder.", Assert.Throws<NotAFolderException>(() => new FolderStorage(path)).Message);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void What_cannot_join_a_write_fails_it_so_that_it_is_reported_and_tried_again()
    {
        var disk = new FaultyStorage(SavedTwice());
        using var run = new TestRun(disk);
        var reports = new List<bool>();
        run.Run.Save.FailingChanged.Listen(() => reports.Add(run.Run.Save.IsFailing));
        var refuses = true;
        // While refuses is true the listener throws during the write, which must then leave the
        // stored save untouched, without the new upgrade.
        Prefs.BeforeWrite.Listen(() => Prefs.SetInt("coins", refuses ? throw new InvalidOperationException("refused") : 40));
        Prefs.SetInt("upgrade", 1);
        Prefs.Flush();
        run.Step();
        Assert.Equal([true], reports);
        Assert.Equal((100, 0), Saved(disk));

        refuses = false;
        // No flush is called again, so the waiting change reaches the disk only by the save's own
        // further attempt, now with the listener's 40 coins.
        run.Play(3);
        Assert.Equal([true, false], reports);
        Assert.Equal((40, 1), Saved(disk));
        Assert.Contains("refused", Assert.Single(run.Errors));
        run.Errors.Clear();
    }

    /// <summary>
    /// Parses the stored text instead of asking Prefs, which would show values in memory that have
    /// not been written.
    /// </summary>
    private static (double Coins, double Upgrade) Saved(IStorage disk)
    {
        var saved = PreferenceStore.Parse(disk.Read(SaveFile.Name)!);
        return (saved.GetNumber("coins"), saved.GetNumber("upgrade"));
    }

    /// <summary>
    /// The first marker found decides, so refused outranks blank and blank outranks partial. A
    /// store with none of them counts as a game.
    /// </summary>
    private static SaveContent Judge(PreferenceStore store) =>
        store.Has("refused") ? SaveContent.Damaged
        : store.Has("blank") ? SaveContent.Blank
        : store.Has("partial") ? SaveContent.Partial
        : SaveContent.Game;

    /// <summary>
    /// Buy causes the first write and Quit the second, after one more change, so the first save has
    /// become the backup. Both hold 100 coins and upgrade 0.
    /// </summary>
    private static MemoryStorage SavedTwice()
    {
        var disk = new MemoryStorage();
        using var run = new TestRun(disk);
        Buy(run, coins: 100, upgrade: 0);
        Prefs.SetInt("other", 1);
        run.Run.Quit();
        return disk;
    }

    /// <summary>
    /// The flush stands between the two changes on purpose: a save that wrote at once would hold
    /// the upgrade without the coins. The step then carries out the write.
    /// </summary>
    private static void Buy(TestRun run, int coins, int upgrade)
    {
        Prefs.SetInt("upgrade", upgrade);
        Prefs.Flush();
        Prefs.SetInt("coins", coins);
        run.Step();
    }

    /// <summary>Fails one chosen operation; a write gets half way first.</summary>
    private sealed class FaultyStorage(MemoryStorage files) : IStorage
    {
        /// <summary>
        /// Below zero, counting down does not reach zero, so nothing fails until FailAt is called,
        /// and nothing more fails after the one failure.
        /// </summary>
        private int _countdown = -1;

        public MemoryStorage Files => files;

        public void FailAt(int operation) => _countdown = operation;

        public string? Read(string name) => Next().Read(name);

        public long? Length(string name) => Next().Length(name);

        public void Append(string name, string text) => Next().Append(name, text);

        public void Move(string name, string newName) => Next().Move(name, newName);

        public void Write(string name, string text)
        {
            // The half goes straight to the inner storage and is not counted. If the counted write
            // then fails, the file is left cut off, with 5 of 10 characters for instance;
            // otherwise the whole text replaces it.
            files.Write(name, text[..(text.Length / 2)]);
            Next().Write(name, text);
        }

        /// <summary>
        /// Every counted operation passes through here before it touches the files. After FailAt(1)
        /// the very next one throws.
        /// </summary>
        private MemoryStorage Next() => --_countdown == 0 ? throw new IOException("The disk is full.") : files;
    }
}
