using System.Reflection;

namespace Tarrow.Tests;

public sealed class PrizeTablesTests
{
    /// <summary>A design table added later must be placed before a kept prize of it can be judged.</summary>
    [Fact]
    public void Every_design_table_is_placed_once_as_paying_or_as_paying_nothing()
    {
        var tables = typeof(ContainerGameDesignData).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(table => table.PropertyType.IsGenericType
                ? table.PropertyType.GetGenericTypeDefinition() == typeof(IReadOnlyList<>)
                : table.PropertyType is { IsValueType: true, IsPrimitive: false })
            .Select(table => table.Name).Order();
        var placed = PrizeTables.Paying.SelectMany(table => table.Tables).Concat(PrizeTables.PayingNothing).Order();

        Assert.Equal(tables, placed);
    }
}
