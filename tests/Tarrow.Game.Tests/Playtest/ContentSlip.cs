namespace Tarrow.Tests;

/// <summary>The shipped content with one slip in one file, as the content check would meet it.</summary>
internal static class ContentSlip
{
    /// <summary>What the checks report once <paramref name="right"/>, which the file must hold, is written as <paramref name="wrong"/>.</summary>
    public static List<string> Problems(string path, string right, string wrong, params IContentCheck[] checks)
    {
        var shipped = DriverOptions.ShippedContent;
        var text = shipped.ReadText(path);
        Assert.Contains(right, text);
        return CheckVerb.Check(new DriverOptions { Content = shipped.With(path, text.Replace(right, wrong)) }, checks).Problems;
    }
}
