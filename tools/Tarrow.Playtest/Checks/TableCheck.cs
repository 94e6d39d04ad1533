using System.Text.Json;

namespace Tarrow.Playtest;

/// <summary>Loads the design tables of both test groups and holds them to what their readers rely on.</summary>
public sealed class TableCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var reader = new WatchedReader();
        var groupA = TableRules.Broken(ContainerGameDesignData.Read(reader, isGroupA: true), ABTestType.A).ToList();
        var groupB = TableRules.Broken(ContainerGameDesignData.Read(reader, isGroupA: false), ABTestType.B).Except(groupA);
        report.Problems.AddRange([.. groupA, .. groupB.Select(problem => $"{problem} (group B)")]);
        report.Problems.AddRange(reader.Records.SelectMany(table => UnknownMembers(table.Key, table.Value)));
        foreach (var path in Content.List("tables"))
            report.Require(reader.Records.ContainsKey(path), path, "nothing loads this table");

        // The texts are a table too.
        report.Figures["tables"] = reader.Records.Count + 1;
    }

    // The reader ignores a misspelt member and leaves its field at zero.
    private static IEnumerable<string> UnknownMembers(string path, Type record)
    {
        using var table = JsonDocument.Parse(Content.ReadText(path));
        return
        [
            .. from row in table.RootElement.EnumerateArray().Index()
               from member in row.Item.EnumerateObject()
               where record.GetField(member.Name) is null
               select $"{path}: row {row.Index + 1} has the unknown member \"{member.Name}\"",
        ];
    }

    /// <summary>Notes which record each file is read as.</summary>
    private sealed class WatchedReader : ITableParseService
    {
        private readonly TableParseService _tables = new();

        public Dictionary<string, Type> Records { get; } = [];

        public IReadOnlyList<T> GetRows<T>(string sheetName) => _tables.GetRows<T>(Noting<T>(sheetName));

        public T GetSingle<T>(string sheetName) => _tables.GetSingle<T>(Noting<T>(sheetName));

        private string Noting<T>(string sheetName)
        {
            if (sheetName != TableParseService.Texts)
                Records[TableParseService.PathOf(sheetName)] = typeof(T);
            return sheetName;
        }
    }
}
