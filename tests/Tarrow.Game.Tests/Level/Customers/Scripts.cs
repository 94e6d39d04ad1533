namespace Tarrow.Tests;

internal static class Scripts
{
    /// <summary>Content in which a Burger level's first customer has this order, and the counter to itself.</summary>
    public static ContentLibrary Ordering(string dish, int count, int level) =>
        DriverOptions.ShippedContent.With(CustomerBalanceParser.Path, $$"""
        { "Burger": {
            "a": { "level": {{level}}, "star": 1, "delay": 1, "{{dish}}": {{count}} },
            "b": { "level": {{level}}, "star": 1, "delay": 99, "{{dish}}": 1 } } }
        """);
}
