/*
 * Checks that each field and single key of a save declares what it may hold, and that values
 * outside this are mended once and then stay good. SavedModel.Fields lists the model's paths,
 * Damages offers bad values for a field's type and Put writes one at a path in the JSON. Some
 * tests read the damaged text directly; others store it, start a game, win a level and look at the
 * next save and the log. Saves are nested: the model is a JSON string inside the JSON of the save
 * file, so a change to it means parsing and writing both.
 */
using System.Text.Json.Nodes;

namespace Tarrow.Tests;

public class SavedModelTests
{
    /// <summary>
    /// Four characters repeated 2500 times make 10000: a letter, a control character, a line break
    /// and a mark that reverses the direction of text.
    /// </summary>
    private static readonly string LongText = string.Concat(Enumerable.Repeat("a\u0001\n\u202e", 2500));

    [Fact]
    public void Every_saved_field_declares_what_it_may_hold_and_a_new_model_holds_only_that()
    {
        using var game = Prepared.Loaded();
        var fields = SavedModel.Fields(typeof(PlayerProgress)).ToList();
        // A type that already limits its values needs no attribute; any other needs one that fits
        // it. The next query finds the opposite slip, an attribute on a type that needs none.
        var undeclared = fields.Where(field => !SavedModel.SaysAll(field.Type) && !Fits(field.Type, field.Declaration))
            .Select(field => field.Path);
        var needless = fields.Where(field => SavedModel.SaysAll(field.Type) && field.Declaration is not null)
            .Select(field => field.Path);

        // If the listing returned few or no fields, the two empty checks would pass without having
        // tested much.
        Assert.True(fields.Count > 300);
        Assert.Empty(undeclared);
        Assert.Empty(needless);
        // Mend returns whether it changed anything, so defaults that break their own declarations
        // would be caught here.
        Assert.False(SavedModel.Mend(new PlayerProgress()));
        Assert.False(SavedModel.Mend(Services.Progress));
    }

    /// <summary>
    /// Each field of a played model in turn takes each kind of damage. What is read is mended once, can be written, and
    /// what is written reads back the same with nothing left to mend.
    /// </summary>
    [Fact]
    public void Every_field_holding_any_kind_of_damage_is_mended_once_and_what_is_written_reads_back_equal()
    {
        using var game = Prepared.InCity();
        var played = Services.Progress;
        // Paths through a list lead to its first item, so these lists need one; otherwise Put
        // would find no place and skip those fields.
        played.DailyQuestProgressData.CurrentQuests.Add(Services.Tables.AllQuests[0].Fresh());
        played.WorldChefData.WorldChefProgresses.Add(new WorldChefProgress { Nickname = "Mateo", AvatarId = 3 });
        var document = played.ToJson();
        var log = new List<LogEntry>();
        Log.Written.Listen(log.Add);

        var cases = 0;
        foreach (var (path, type, _) in SavedModel.Fields(typeof(PlayerProgress)))
        {
            foreach (var damage in Damages(type))
            {
                // Each case starts from a fresh copy, so damages do not pile up and a log line
                // belongs to one field only.
                var model = JsonNode.Parse(document)!;
                // Not every path exists in this document, and a list edit needs a list with items;
                // such cases are not counted.
                if (!Put(model, path, damage))
                    continue;

                log.Clear();
                var read = SavedModel.Read<PlayerProgress>(model.ToJsonString());
                SavedModel.Mend(read);
                // The space after the path keeps a field from being counted for another whose name
                // merely begins the same. Reading and mending may both log, but together they may
                // name the field only once.
                var mended = log.Count(entry => entry.Message.StartsWith($"The saved {path} ", StringComparison.Ordinal));
                var written = read.ToJson();
                var seen = $"{path} = {damage?.ToJsonString() ?? "null"}";
                Assert.True(mended <= 1, $"{seen} was named {mended} times.");
                Assert.True(log.All(entry => entry.Level == LogLevel.Warning), $"{seen}: {log.FirstOrDefault().Message}");

                // The log is emptied so that the second reading can be shown to add nothing at
                // all.
                log.Clear();
                var again = SavedModel.Read<PlayerProgress>(written);
                Assert.False(SavedModel.Mend(again), $"{seen} was mended again on reading back.");
                Assert.Equal(written, again.ToJson());
                Assert.Empty(log);
                cases++;
            }
        }

        // Guards against a change that makes Put skip most cases and leaves the test passing on a
        // few.
        Assert.True(cases > 2000, $"{cases} cases");
    }

    /// <summary>Each of these left the city dead or no later save written; now the city is played and what it earns kept.</summary>
    [Theory]
    [InlineData("WheelOfFortuneData.SegmentAngles", "1e300", "0")]
    [InlineData("PrivacyPolicyData.MoneySpent", "1e300", "0")]
    [InlineData("DailyQuestProgressData.CurrentQuests", "[null]", "[]")]
    [InlineData("ChainOfferData.OfferIndex", "-7", "0")]
    [InlineData("ProgressData.IndexGlobalQuest", "999", "0")]
    public void A_hostile_value_is_mended_as_it_is_read_and_a_level_won_after_it_is_kept(string path, string saved, string now)
    {
        var storage = new MemoryStorage();
        Prepared.InCity(options: new DriverOptions { Storage = storage }).Quit();
        var save = JsonNode.Parse(storage.Read(SaveFile.Name)!)!.AsObject();
        var model = JsonNode.Parse((string)save[SaveLoadService.Key]!)!;
        Put(model, path, JsonNode.Parse(saved));
        save[SaveLoadService.Key] = model.ToJsonString();
        storage.Write(SaveFile.Name, save.ToJsonString());

        var game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity().DismissPopups().LeaveRestaurant();
        // Taken after the damaged save was read, so the win is measured against the mended state,
        // not the earlier one.
        var (openLevels, coins) = (Services.KitchenData.GetCountOpenLevel(0, 0), Services.Coins);
        game.Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Cook()
            .Expect<WinView>().Click("WinView/Continue").Wait(3).Quit();

        // Only a second start proves that the win was written; the values in memory would be right
        // even if saving had failed.
        using var again = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity();
        Assert.Equal(openLevels + 1, Services.KitchenData.GetCountOpenLevel(0, 0));
        Assert.True(Services.Coins > coins, $"{Services.Coins} coins after the win, {coins} before it");
        Assert.Equal(now, Get(JsonNode.Parse(Services.Progress.ToJson())!, path)!.ToJsonString());
        var log = storage.Read("game.log")!;
        // The storage holds the log of both starts, so one line means that the second start found
        // the value already mended.
        Assert.Single(log.Split('\n'), line => line.Contains($"The saved {path} "));
        Assert.DoesNotContain("cannot be written", log);
    }

    /// <summary>
    /// A save played for a while holds only keys that some declaration names, of its kind. Then every number key of it holds
    /// each kind of damage at once, but for the levels won, and the game still reaches the city, wins a level and keeps each key within its range.
    /// </summary>
    [Fact]
    public void Every_single_key_is_declared_and_a_save_whose_number_keys_are_all_damaged_plays_on()
    {
        var storage = new MemoryStorage();
        var game = Prepared.InCity(options: new DriverOptions { Storage = storage });
        game.Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Cook()
            .Expect<WinView>().Click("WinView/Continue").Wait(3);
        // Random play after the win brings in keys that a single level would not write.
        new Monkey(game).Play(untilClicks: 400);
        // Maps each key to true if it holds a number, false if it holds text.
        var keys = Prefs.Keys.ToDictionary(key => key, Prefs.HoldsNumber);
        var declared = SavedKey.All().Concat(SavedKey.All(SavedKey.ListsByTables)).ToList();
        // A declaration counts only if its kind matches as well: IsText must be the opposite of
        // holding a number.
        var undeclared = keys.Where(key => !declared.Exists(declaration => declaration.Names(key.Key)
            && declaration.IsText != key.Value)).Select(key => key.Key);
        Assert.Empty(undeclared);
        game.Quit();
        var played = storage.Read(SaveFile.Name)!;

        // In turn: far below the integers, a small negative, a fraction and far above the
        // integers.
        foreach (var damage in new[] { -1e300, -7, 2.5, 1e300 })
        {
            var save = JsonNode.Parse(played)!.AsObject();
            // The levels won are left, or a damage to the lowest would make a newcomer of the player.
            foreach (var (key, _) in keys.Where(key => key.Value && !key.Key.StartsWith("ActiveLevel", StringComparison.Ordinal)))
                save[key] = damage;
            storage.Write(SaveFile.Name, save.ToJsonString());
            // An empty log makes the count at the end concern this damage alone.
            storage.Write("game.log", "");

            game = Driver.Start(new DriverOptions { Storage = storage }).WaitForCity().DismissPopups().LeaveRestaurant();
            // Looks at the keys present after the start, not only the damaged ones, and collects
            // those whose number lies outside their declared range.
            var outside = declared.Where(declaration => !declaration.IsText).SelectMany(declaration =>
                Prefs.Keys.Where(key => declaration.Names(key) && Prefs.HoldsNumber(key)
                    && Prefs.GetNumber(key) is var value && (value < declaration.Least || value > declaration.Most)));
            Assert.Empty(outside);
            game.Click("CanvasCityScreen/Play").Click("LevelSelectionScreen/Play").Click("StartLevel/Play").Cook()
                .Expect<WinView>().Click("WinView/Continue").Wait(3).Quit();
            var named = storage.Read("game.log")!.Split('\n').Where(line => line.Contains("The saved ")).ToList();
            // A key may go unnamed if the damage lies within its range, but it must not be mended
            // twice.
            Assert.All(keys.Keys, key => Assert.InRange(named.Count(line => line.Contains($"The saved {key} of ")), 0, 1));
        }
    }

    [Fact]
    public void The_check_finds_a_chef_name_longer_than_a_saved_name_may_be()
    {
        // Swaps one name in the table for 41 letters and expects the check to report that name.
        var problems = ContentSlip.Problems("tables/Nicknames(develop).json", "\"Arlo\"", $"\"{new string('o', 41)}\"",
            new SaveCheck());
        Assert.Contains(problems, problem => problem.StartsWith("Nickname: ooo", StringComparison.Ordinal));
    }

    /// <summary>
    /// A field without a declaration, or with one of another kind, does not fit. IndexAttribute is
    /// a kind of RangeAttribute, so it is accepted for an int too.
    /// </summary>
    private static bool Fits(Type type, SavedAttribute? declaration) => declaration switch
    {
        AnyAttribute => true,
        RangeAttribute => type == typeof(int),
        FiniteAttribute => type == typeof(float) || type == typeof(double),
        TextAttribute => type == typeof(string),
        ItemsAttribute => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>),
        _ => false,
    };

    /// <summary>What a hostile save may put in a field of the type, beside the wrong kinds that any field may meet.</summary>
    private static IEnumerable<JsonNode?> Damages(Type type)
    {
        // The nodes are built anew on each call because a JsonNode can have only one parent and
        // could not be put into a second document.
        JsonNode?[] anyField = [null, JsonValue.Create(true), new JsonObject(), new JsonArray()];
        // 2147483648 is one more than an int can hold, and 1e300 is beyond a float as well.
        JsonNode?[] numbers =
        [
            -1, 0, int.MaxValue, int.MinValue, JsonNode.Parse("2147483648"), JsonNode.Parse("1e300"),
            JsonNode.Parse("-1e300"), 2.5, JsonValue.Create("NaN"),
        ];
        JsonNode?[] texts = [JsonValue.Create(LongText), JsonValue.Create(""), 7];
        JsonNode?[] lists = [new JsonArray((JsonNode?)null), new JsonArray(1, "x"), "dropped", "repeated"];
        // Texts and dates also take the first three numbers: -1, 0 and the largest int. Types not
        // named here, such as bool and nested classes, get only the four values meant for any
        // field.
        return anyField.Concat(
            type == typeof(int) || type == typeof(float) || type.IsEnum ? numbers
            : type == typeof(string) || type == typeof(DateTime) ? [.. texts, .. numbers[..3]]
            : type.IsGenericType ? lists
            : []);
    }

    /// <summary>Puts a value at a path; "name[]" is the list's first item. "dropped" and "repeated" change a list's items.</summary>
    private static bool Put(JsonNode model, string path, JsonNode? value)
    {
        // "A.B[].C" becomes A, B, 0, C. The loop walks to the parent of the last name and gives up
        // where a step is missing or null.
        var names = path.Replace("[]", ".0").Split('.');
        var parent = model;
        foreach (var name in names[..^1])
        {
            parent = name == "0" ? parent.AsArray().FirstOrDefault() : parent[name];
            if (parent is null)
                return false;
        }

        var last = names[^1];
        // These two words are instructions, not values, so they cannot be used as text damage. A
        // null value does not match here and is written as a plain null below.
        if (value is JsonValue text && text.TryGetValue<string>(out var edit) && edit is "dropped" or "repeated")
        {
            if (parent[last] is not JsonArray { Count: > 0 } items)
                return false;
            if (edit == "dropped")
                items.RemoveAt(0);
            else
                items.Add(items[0]!.DeepClone());
            return true;
        }

        if (last == "0")
            parent.AsArray()[0] = value;
        else
            parent[last] = value;
        return true;
    }

    /// <summary>
    /// Follows plain names only, with no support for "[]", and returns null as soon as a step is
    /// missing.
    /// </summary>
    private static JsonNode? Get(JsonNode model, string path) =>
        path.Split('.').Aggregate((JsonNode?)model, (node, name) => node?[name]);
}
