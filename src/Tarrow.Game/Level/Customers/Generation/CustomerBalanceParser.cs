/*
 * Reads the scripted customers from JSON into one list per restaurant and looks them up by level
 * and star. ParseBalanceData fills the lists, with ParseCustomer turning each row into settings
 * and dishes, and CustomerGeneration asks for the rows of the current stage. An empty result makes
 * the schedule generate its customers instead.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarrow.Levels;

/// <summary>The scripted customers of the first two restaurants. The file's first member is the first restaurant.</summary>
public sealed class CustomerBalanceParser
{
    public const string Path = "balance/Customers.json";
    public const int ScriptedKitchens = 2;

    private static readonly string[] Settings = ["level", "star", "client_number", "delay"];

    private readonly List<CustomerOptions>[] _kitchens = [[], []];

    private CustomerBalanceParser()
    {
    }

    public static CustomerBalanceParser Instance => Content.Load(Path, ParseBalanceData);

    public static CustomerBalanceParser ParseBalanceData(string json)
    {
        var script = new CustomerBalanceParser();
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            Log.Error("jsonData is null!");
            return script;
        }

        // Zip pairs members with lists by position and stops at the shorter side, so a third
        // member is ignored and a missing one leaves its list empty.
        foreach (var (member, customers) in document.RootElement.EnumerateObject().Zip(script._kitchens))
        {
            if (member.Value.ValueKind == JsonValueKind.Object)
                customers.AddRange(ParseCustomers(member.Value));
            else
                Log.Error(member.Name + "values incorrect");
        }

        return script;
    }

    /// <summary>
    /// An index other than 1 gives the first restaurant, so CustomerGeneration checks
    /// ScriptedKitchens before it asks.
    /// </summary>
    public IReadOnlyList<CustomerOptions> GetCustomerOptionsList(int indexKitchen) => _kitchens[indexKitchen == 1 ? 1 : 0];

    public List<CustomerOptions> GetCustomerOptionsByIndexes(int indexKitchen, int level, int stars) =>
        [.. GetCustomerOptionsList(indexKitchen).Where(customer => customer.level == level && customer.star == stars)];

    /// <summary>
    /// Lazy, so the rows must be read before the document is disposed; AddRange does that.
    /// </summary>
    private static IEnumerable<CustomerOptions> ParseCustomers(JsonElement kitchen) =>
        kitchen.EnumerateObject().Select(member => member.Value).Where(row => row.ValueKind == JsonValueKind.Object)
            .Select(ParseCustomer);

    /// <summary>Every member that is not a setting is a dish: its ingredients joined by plus signs, and how many.</summary>
    private static CustomerOptions ParseCustomer(JsonElement row)
    {
        // A member "a+b" with the value 2 becomes a dish of a and b with a count of 2. Null or
        // empty values are skipped.
        List<DishOptions> dishes = [.. row.EnumerateObject()
            .Where(member => !Settings.Contains(member.Name) && member.Value.ToString() != "")
            .Select(member => new DishOptions(Number(member.Value), member.Name.Split('+')))];
        var customer = new CustomerOptions(Setting("level"), Setting("star"), Setting("client_number"), Setting("delay"), dishes);
        // The larger number is checked, since dishes with a count of 0 add nothing to the sum. A
        // breach is logged and the customer kept.
        if (Math.Max(dishes.Count, dishes.Sum(dish => dish.count)) is > OrderCustomer.MaxDishes and var count)
            Log.Error($"ERROR CUSTOMER BALANCE :COUNT DISH {count} {customer}");
        return customer;

        int Setting(string name) => row.TryGetProperty(name, out var value) ? Number(value) : 0;
    }

    /// <summary>
    /// Takes 3 and "3" alike; text that is not a whole number throws.
    /// </summary>
    private static int Number(JsonElement value) => int.Parse(value.ToString(), CultureInfo.InvariantCulture);
}
