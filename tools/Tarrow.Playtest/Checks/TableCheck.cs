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
        report.Problems.AddRange(reader.PassedOver);
        foreach (var path in Content.List("tables"))
            report.Require(reader.Records.ContainsKey(path), path, "nothing loads this table");

        // The texts are a table too.
        report.Figures["tables"] = reader.Records.Count + 1;
    }

    /// <summary>Notes which record each file is read as.</summary>
    private sealed class WatchedReader : ITableParseService
    {
        private readonly TableParseService _tables = new();

        public Dictionary<string, Type> Records { get; } = [];

        /// <summary>What the game logs as it loads the same tables.</summary>
        public SortedSet<string> PassedOver { get; } = new(StringComparer.Ordinal);

        public IReadOnlyList<T> GetRows<T>(string sheetName) => _tables.GetRows<T>(Noting<T>(sheetName));

        public T GetSingle<T>(string sheetName) => _tables.GetSingle<T>(Noting<T>(sheetName));

        public IReadOnlyList<string> Slips<T>(string sheetName)
        {
            var slips = _tables.Slips<T>(sheetName);
            PassedOver.UnionWith(slips);
            return slips;
        }

        private string Noting<T>(string sheetName)
        {
            if (sheetName != TableParseService.Texts)
                Records[TableParseService.PathOf(sheetName)] = typeof(T);
            return sheetName;
        }
    }
}
