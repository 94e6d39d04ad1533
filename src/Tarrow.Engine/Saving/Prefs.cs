using System.Globalization;

namespace Tarrow.Engine;

/// <summary>The current run's preference store.</summary>
public static class Prefs
{
    /// <summary>Raised just before every write, for whatever must be saved along with any change.</summary>
    public static Signal BeforeWrite => AppRun.Current.Save.BeforeWrite;

    private static PreferenceStore Store => AppRun.Current.Save.Store;

    public static bool HasKey(string key) => Store.Has(key);

    /// <summary>The keys stored, in the order they were first set.</summary>
    public static IReadOnlyList<string> Keys => [.. Store.Keys];

    public static bool HoldsNumber(string key) => Store.HoldsNumber(key);

    /// <summary>A number as it was stored; <see cref="GetInt"/> brings one outside the integers to the nearest.</summary>
    public static double GetNumber(string key, double fallback = 0) => Store.GetNumber(key, fallback);

    public static int GetInt(string key, int fallback = 0) => (int)Store.GetNumber(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => (float)Store.GetNumber(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    /// <summary>Stored as the shortest decimal that reads back as the float, as 6.99 for 6.99, not as the float's binary value.</summary>
    public static void SetFloat(string key, float value) =>
        Store.Set(key, double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    /// <exception cref="ArgumentOutOfRangeException">The number is not finite.</exception>
    public static void SetNumber(string key, double value) => Store.Set(key, value);

    public static void SetString(string key, string value) => Store.Set(key, value);

    /// <summary>Sets a key and asks for a write.</summary>
    public static void SaveInt(string key, int value)
    {
        SetInt(key, value);
        Flush();
    }

    /// <inheritdoc cref="SaveInt"/>
    public static void SaveString(string key, string value)
    {
        SetString(key, value);
        Flush();
    }

    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>Asks for a write at the end of this frame, so that all of the frame's changes reach the disk together.</summary>
    public static void Flush() => AppRun.Current.Save.AskForWrite();
}
