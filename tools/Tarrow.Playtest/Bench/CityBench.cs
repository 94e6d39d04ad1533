namespace Tarrow.Playtest;

/// <summary>The whole of the first city, fully built, scrolled to where the most buildings are in view.</summary>
public sealed class CityBench : IBenchScene
{
    public string Name => "city";

    public Driver Start(DriverOptions options) =>
        CityScenes.OpenBay(Prepared.InCity(CityScenes.RenovateAll, options)).Scroll("Map", 3).Wait(12);
}
