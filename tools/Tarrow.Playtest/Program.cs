/*
 * Gathers the verbs that Discovery finds and runs the one that the command line names.
 */
using System.CommandLine;
using Tarrow.Playtest;

var root = new RootCommand("Plays Tarrow Kitchen from outside, by clicks.");
foreach (var verb in Discovery.All<IVerb>())
    root.Add(VerbCommand.For(verb));
// Without a termination timeout the library does not handle Ctrl+C or SIGTERM itself, so they end
// the process at once.
return root.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
