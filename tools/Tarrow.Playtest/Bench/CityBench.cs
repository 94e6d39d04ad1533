namespace Tarrow.Playtest;

/// <summary>The whole of the first city, fully built, scrolled to where the most buildings are in view.</summary>
public sealed class CityBench : IBenchScene
{
    public string Name => "city";

    public Driver Start(DriverOptions options) =>
        CityScenes.Visit(Prepared.InCity(CityScenes.RenovateAll, options), city: 0).Scroll("Map", 3).Wait(12);
}
