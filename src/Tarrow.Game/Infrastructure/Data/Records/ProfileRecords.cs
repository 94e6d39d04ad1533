namespace Tarrow.Infrastructure;

public sealed class AnalyticData
{
    [Count] public int SessionOnDay;
    [Count] public int AdsOnDay;
    [Count] public int SessionEventDay;
    [Count] public int DailyEventsSendDay;
    public DateTime FirstLaunchData = Calendar.Now;

    /// <summary>How many times the game has started, this time included once the tables are in.</summary>
    [Count] public int PlayerSession;
}

public sealed class MusicData
{
    public bool StateMusic = true;
    public bool StateSound = true;
    public bool StateVibration = true;
}

public sealed class LanguageData
{
    /// <summary>
    /// A language column's name as a rule, but any name is kept: one that names no column, such as "Chinese" from a device
    /// that did not tell its script, shows the English texts and ticks no row of the language window.
    /// </summary>
    [Text(40)] public string CurrentLanguage = "English";
}

public enum Gender { None, Male, Female }

public sealed class PrivacyPolicyData
{
    [Range(0, 999)] public int Age;
    public Gender Gender;
    public bool AcceptAcceptPrivacyPolicy;
    public bool AcceptAge;
    [Text(200)] public string InstallSource = "None";
    [Text(200)] public string InstallCompany = "None";
    [Text(200)] public string Referrer = "None";
    [Count] public int PurchaseAmount;
    [Finite(Least = 0)] public float MoneySpent;
}

public sealed class UpdatedVersionData
{
    public bool IsUpdatedVersion;
}

public sealed class LevelProgress
{
    [Range(1, int.MaxValue)] public int CurrentNumberLevel = 1;
}

public sealed class MapData
{
    public bool IsFirstOpen = true;
}

public sealed class FactsGeneralDate
{
    public bool ShowFirstUp = true;
}
