using System.CommandLine;
using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>One thing that the driver can be asked to do.</summary>
public interface IVerb
{
    /// <summary>Its name, its help and its own arguments; the common options are added to it.</summary>
    Command Command { get; }

    bool NeedsWindow(ParseResult arguments) => false;

    /// <summary>
    /// Does the work and puts its figures in the report. It fails by a <see cref="PlaytestFailure"/> or by giving false.
    /// </summary>
    bool Run(ParseResult arguments, DriverOptions options, JsonObject report);
}
