/*
 * Reads the command line and plays the game with it, exiting with 0 after a normal end and 1 when
 * a start fails for a foreseen reason. The terminal is attached first, so that the parser's help
 * and errors reach it too.
 */
using System.CommandLine;
using Tarrow.Desktop;

Machine.UseTerminal();
var dataDir = new Option<string>("--data-dir")
{
    Description = "The folder that holds the save and the logs.",
    DefaultValueFactory = _ => Machine.DataFolder,
};
var testBuild = new Option<bool>("--test-build") { Description = "Show the test switches and cheats." };
var command = new RootCommand("Tarrow Kitchen: cook and serve against the clock.") { dataDir, testBuild };
command.SetAction(arguments =>
{
    // Failures not named in the filter are not turned into this short message.
    try
    {
        DesktopGame.Play(arguments.GetRequiredValue(dataDir), arguments.GetValue(testBuild));
        return 0;
    }
    catch (Exception fault) when (fault is NoDisplayException or FolderInUseException or NotAFolderException
        or DirectoryNotFoundException or ArgumentException)
    {
        // The message may quote a path as it was given, escapes and all.
        Console.Error.WriteLine($"Tarrow Kitchen cannot start: {Log.OneLine(fault.Message)}");
        return 1;
    }
});
return command.Parse(args).Invoke();
