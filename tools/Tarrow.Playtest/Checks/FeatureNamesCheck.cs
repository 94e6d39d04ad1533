namespace Tarrow.Playtest;

/// <summary>Every feature that can be announced has a name.</summary>
public sealed class FeatureNamesCheck : IContentCheck
{
    public void Check(CheckReport report)
    {
        foreach (var rule in Enum.GetValues<Features>().Select(FeaturesHelper.FindFeatureEnums).OfType<Feature>())
            report.RequireText(rule.AnnouncementName, $"the feature {rule.CurrentFeature}");
    }
}
