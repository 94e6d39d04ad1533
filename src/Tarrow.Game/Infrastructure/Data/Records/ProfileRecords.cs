namespace Tarrow.Infrastructure;

public sealed class AnalyticData
{
    public int SessionOnDay;
    public int AdsOnDay;
    public int SessionEventDay;
    public int DailyEventsSendDay;
    public DateTime FirstLaunchData = Calendar.Now;

    /// <summary>How many times the game has started, this time included once the tables are in.</summary>
    public int PlayerSession;
}

public sealed class MusicData
{
    public bool StateMusic = true;
    public bool StateSound = true;
    public bool StateVibration = true;
}

public sealed class LanguageData
{
    public string CurrentLanguage = "English";
}

public enum Gender { None, Male, Female }

public sealed class PrivacyPolicyData
{
    public int Age;
    public Gender Gender;
    public bool AcceptAcceptPrivacyPolicy;
    public bool AcceptAge;
    public string InstallSource = "None";
    public string InstallCompany = "None";
    public string Referrer = "None";
    public int PurchaseAmount;
    public float MoneySpent;
}

public sealed class UpdatedVersionData
{
    public bool IsUpdatedVersion;
}

public sealed class LevelProgress
{
    public int CurrentNumberLevel = 1;
}

public sealed class MapData
{
    public bool IsFirstOpen = true;
}

public sealed class FactsGeneralDate
{
    public bool ShowFirstUp = true;
}
