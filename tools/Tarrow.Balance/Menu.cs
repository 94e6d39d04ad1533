namespace Tarrow.Balance;

/// <summary>What the balance needs of a file in content/kitchens.</summary>
internal sealed record Menu(Menu.Food[] Ingredients, Menu.Station[] Stations, string[] Recipes)
{
    public IEnumerable<Station> Upgradable => Stations.Where(station => station.TechName != "");

    public Food this[string techName] => Array.Find(Ingredients, food => food.TechName == techName)
        ?? throw new InvalidDataException($"\"{techName}\" is not among the kitchen's ingredients.");

    public Station? CookerOf(Food food) => Array.Find(Stations, station => station.Cooks == food.TechName);

    /// <summary>A station opens with the first ingredient that it cooks or holds.</summary>
    public int Unlock(Station station) =>
        (station.Takes ?? []).Append(station.Cooks).OfType<string>().Min(name => this[name].Unlock);

    /// <summary>In the order in which the game deals them to generated customers.</summary>
    public Recipe[] OpenAt(int level) =>
    [
        .. Recipes.Select(text => new Recipe(text, Array.ConvertAll(text.Split('+'), name => this[name])))
            .Where(recipe => recipe.Unlock <= level),
    ];

    internal sealed record Food(string TechName, int Unlock = 1, float[]? Source = null, string[]? On = null);

    internal sealed record Station(
        float[][] Positions,
        string TechName = "",
        string? Cooks = null,
        string[]? Takes = null,
        float[][]? Places = null,
        bool Burns = false)
    {
        /// <summary>Products at once: the copies on the counter times what each of them makes.</summary>
        public int Capacity(int upgrade) =>
            Math.Min(Positions.Length, (Positions.Length == 6 ? 2 : 1) * (upgrade + 1))
            * (Burns || Cooks is null ? 1 : Math.Clamp(Places?.Length ?? 1, 1, upgrade + 1));
    }

    internal sealed record Recipe(string Text, Food[] Parts)
    {
        public int Unlock => Parts.Max(food => food.Unlock);
    }
}
