namespace Tarrow.Infrastructure;

/// <summary>Showing a view hides the other visible views of its type.</summary>
public enum ViewType { Screen, Popup, Interface, CityMap }

/// <summary>What is drawn in front of what, among the children of the stage.</summary>
public static class Layers
{
    public const int CityMap = 0;
    public const int Level = 100;
    public const int Display = 200;
    public const int Screen = 300;
    public const int Popup = 400;
    public const int Effects = 500;
    public const int Blocker = 550;
    public const int Tutorial = 600;
    public const int Loading = 700;
    public const int Consent = 800;
    public const int Outside = 900;
    public const int Splash = 1000;
    public const int Notice = 1100;
}

/// <summary>The one table of screen kinds. Each view names its role, which fixes what it hides and what it covers.</summary>
public sealed record ViewRole(ViewType Type, int Order)
{
    public static readonly ViewRole CityMap = new(ViewType.CityMap, Layers.CityMap);

    /// <summary>The city's display and the level's: each replaces the other, and both survive screens and popups.</summary>
    public static readonly ViewRole Display = new(ViewType.Interface, Layers.Display);

    /// <summary>A place that popups open over, such as the restaurant screen.</summary>
    public static readonly ViewRole Screen = new(ViewType.Screen, Layers.Screen);

    /// <summary>One at a time. Whatever a popup can open and return from is one too, even when it fills the stage.</summary>
    public static readonly ViewRole Popup = new(ViewType.Popup, Layers.Popup);

    /// <summary>Over every popup, and never hidden by one.</summary>
    public static readonly ViewRole Tutorial = new(ViewType.Popup, Layers.Tutorial);

    /// <summary>The start screen and the loading screen: they cover the city and the level without hiding them.</summary>
    public static readonly ViewRole Loading = new(ViewType.Screen, Layers.Loading);

    /// <summary>What must be answered before the game starts.</summary>
    public static readonly ViewRole Consent = new(ViewType.Popup, Layers.Consent);

    /// <summary>
    /// The dialogs of outside services. They are shown with <see cref="View.ShowOnTop"/>, so they hide nothing.
    /// </summary>
    public static readonly ViewRole Outside = new(ViewType.Screen, Layers.Outside);

    public static readonly ViewRole Splash = new(ViewType.Screen, Layers.Splash);
}
