/*
 * Checks that a save stays consistent when its game is killed amid spending. For each kill, Run
 * prepares a save in a new folder, audits it, lets another process spend on it and be killed, then
 * audits it again and compares the books. The headless victim is this same program started with
 * the hidden --victim option, which leads to SpendForEver; the desktop victim replays a route that
 * is planned once. Audit closes its game and storage before it returns, so the folder has one user
 * at a time.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>
/// Kills a real process while it buys upgrades and gems on a real disk, and audits the save that it leaves. The process is
/// this driver playing the game headless, or with --desktop the desktop program itself, played by mouse on a virtual screen.
/// </summary>
internal sealed class KillsVerb : IVerb
{
    /// <summary>
    /// The line by which the victim tells its parent that the spending starts. Nothing else may
    /// reach the victim's standard output before it.
    /// </summary>
    private const string Ready = "spending";
    private const string GemPack = "gems.s";
    /// <summary>
    /// Must equal what one GemPack gives, or every purchase would look like a damaged save.
    /// </summary>
    private const int GemsInPack = 40;
    /// <summary>
    /// The upper bound, itself never drawn, of a headless victim's spending time. Desktop kills are
    /// spread over the length of the route instead.
    /// </summary>
    private const int LongestLifeMs = 1500;

    private readonly Option<int> _times = new("--times") { DefaultValueFactory = _ => 100 };
    private readonly Option<bool> _victim = new("--victim") { Hidden = true };

    private readonly Option<bool> _desktop = new("--desktop")
    {
        Description = "Kill the desktop program, played by mouse on a virtual screen, in place of a headless game.",
    };

    public Command Command =>
        new("kills", "Kills a spending game at random moments, and audits its save.") { _times, _victim, _desktop };

    private static IEnumerable<IShop_Obj> Upgradables => UpgradeCatalogue.Stuff.Concat(UpgradeCatalogue.Food);

    public bool Run(ParseResult arguments, DriverOptions options, JsonObject report)
    {
        // Comes first, because the victim must only play on the folder it was given and never
        // prepare or audit one.
        if (arguments.GetValue(_victim))
            return SpendForEver(options);

        var isDesktop = arguments.GetValue(_desktop);
        using var screen = isDesktop ? VirtualScreen.StartIfNeeded(options.Size, lingers: true) : null;
        var desktop = isDesktop ? PlanDesktopRoute(Dated()) : null;
        var random = new Random(options.Seed);
        var (upgrades, purchases, steps) = (0, 0, 0);
        for (var kill = 1; kill <= arguments.GetValue(_times); kill++)
        {
            var folder = Directory.CreateTempSubdirectory("tarrow-").FullName;
            // Prepare makes the save here. The audit after the kill uses Prepared.Loaded, so that
            // it reads what the victim left instead of making a new state.
            var before = Audit(folder, Dated(), Prepare);
            if (desktop is null)
                KillWhileSpending(folder, random.Next(LongestLifeMs));
            else
                report["steps"] = steps += desktop.KillWhileSpending(folder, random.Next(desktop.RouteMs));
            var after = Audit(folder, Dated(), Prepared.Loaded);
            // An upgrade for 300 coins lowers the coins by 300 and raises the sum of prices paid
            // by 300, so the total holds. If only one half reached the disk, the total would be
            // off by 300.
            if ((after.CoinsAndUpgrades, after.GemsNotBought) != (before.CoinsAndUpgrades, before.GemsNotBought))
                throw new PlaytestFailure($"Kill {kill} turned {before} into {after}. The save is in {folder}.");

            // Reached only when the books agree, so a failure leaves the folder for study.
            Directory.Delete(folder, recursive: true);
            // Totals are written after each kill, so a failure later on still leaves the figures
            // so far.
            report["kills"] = kill;
            report["upgrades"] = upgrades += after.Upgrades - before.Upgrades;
            report["purchases"] = purchases += after.Purchases;
            Console.Error.Write('.');
        }

        Console.Error.WriteLine();
        // Kills that never caught a finished upgrade and a finished purchase prove nothing, so
        // such a run fails.
        return upgrades > 0 && purchases > 0;

        // The desktop program keeps the machine's calendar, and so must the saves that it is given and that it leaves.
        DriverOptions Dated() => isDesktop ? options with { Now = DateTime.Now } : options;
    }

    private static DesktopVictim PlanDesktopRoute(DriverOptions options)
    {
        // The planning game is only needed while the route is recorded, and is closed before the
        // first kill.
        using var game = Prepare(options);
        return DesktopVictim.Plan(game, options.Size, GemPack, () => Upgradables.Sum(item => item.IndexUpgrade()));
    }

    private static Driver Prepare(DriverOptions options) => Prepared.InCity(() =>
    {
        Prepared.Reach(city: 0, kitchen: 0, level: 20);
        // Plenty of coins, so that upgrades can go on while the victim lives.
        Services.Coins = 1_000_000;
    }, options);

    private static Books Audit(string folder, DriverOptions options, Func<DriverOptions, Driver> start)
    {
        using var storage = new FolderStorage(folder);
        using var game = start(options with { Storage = storage });
        // Checked before any figure is read, since figures from a save that is not intact could
        // not be compared.
        if (game.Run.Save.Origin != SaveOrigin.Intact)
            throw game.Failure($"The save in {folder} is damaged.");

        var purchases = Services.Progress.PrivacyPolicyData.PurchaseAmount;
        // Rebuilds the coins spent from the upgrades owned: an item at step 3 adds Price(1),
        // Price(2) and Price(3). The number of prices is thus also the number of upgrades.
        var prices = Upgradables.SelectMany(item => Enumerable.Range(1, item.IndexUpgrade()).Select(item.Price)).ToList();
        // Bought gems are taken off again: 95 gems after 2 purchases leave 95 - 80 = 15, the same
        // as before them.
        var books = new Books(Services.Coins + prices.Sum(), Services.Gems - GemsInPack * purchases, prices.Count, purchases);
        game.Quit();
        return books;
    }

    private static void KillWhileSpending(string folder, int afterMs)
    {
        var program = Path.ChangeExtension(typeof(KillsVerb).Assembly.Location, "dll");
        using var victim = Process.Start(
            new ProcessStartInfo(
                "dotnet", [program, "kills", "--victim", "--data-dir", folder])
            { RedirectStandardOutput = true })!;
        // ReadLine blocks until the victim is ready, so its start does not use up afterMs; it
        // gives null if the victim dies first. WaitForExit then serves as the delay, and true
        // means that the victim ended by itself.
        if (victim.StandardOutput.ReadLine() != Ready || victim.WaitForExit(afterMs))
            throw new PlaytestFailure("The game ended before it could be killed.");

        victim.Kill();
        // Kill does not wait for the process to end, and the audit must not open the folder while
        // the victim may still hold it.
        victim.WaitForExit();
    }

    /// <summary>
    /// Never returns normally; the bool only lets Run return the call. The loop ends when the
    /// parent kills the process.
    /// </summary>
    private static bool SpendForEver(DriverOptions options)
    {
        var game = Driver.Start(options).WaitForCity().DismissPopups();
        var (errands, manners) = (new Errands(game), new PopupManners(game));
        // Told only once the city is free of popups, so the parent's random delay falls within the
        // spending.
        Console.WriteLine(Ready);
        while (true)
        {
            game.Click("CityInterfaceView/ShopIcon").Click(GemPack).Click("Confirm").Wait(1).DismissPopups();
            // Once no upgrade can be bought, the victim goes on buying gems alone.
            if (!Upgradables.Any(item => item.CanBeUpgraded()))
                continue;

            var coins = Services.Coins;
            game.Click("Play").Expect<LevelSelectionScreen>();
            // A change in coins is the sign that something was bought, so visits repeat until one
            // pays.
            while (Services.Coins == coins)
            {
                errands.InRestaurant(ViewOf<LevelSelectionScreen>());
                game.Wait(0.3);
            }

            // An upgrade may bring popups to the front, and the Close button is only of use once
            // they are gone.
            while (manners.FrontView is not LevelSelectionScreen)
            {
                manners.TryAnything();
                game.Wait(0.3);
            }

            game.Click("LevelSelectionScreen/Close");
        }
    }

    /// <summary>The first two figures stay the same however much is bought, unless a purchase is half recorded.</summary>
    private sealed record Books(int CoinsAndUpgrades, int GemsNotBought, int Upgrades, int Purchases);
}
