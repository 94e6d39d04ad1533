namespace Tarrow.Playtest;

/// <summary>Each recurring term is said with the glossary's one word in every language, and every exception still excuses something.</summary>
public sealed class GlossaryCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        var glossary = Glossary.Shipped;
        var reader = new TableParseService();
        var used = new HashSet<Glossary.Exemption>();
        foreach (var path in Content.List("texts"))
        {
            foreach (var row in reader.ReadFile<LocalizationData>(path))
            {
                foreach (var problem in glossary.Problems(row, used))
                    report.Problem($"content/{path}, {row.Key}", problem);
            }
        }

        foreach (var stale in glossary.Exceptions.Where(exception => !used.Contains(exception)))
            report.Problem(Glossary.Path, $"the exception for {stale.Key} and '{stale.Term}' excuses nothing");
        report.Figures["terms"] = glossary.Terms.Count;
    }
}
