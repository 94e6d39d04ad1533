/*
 * Keeps one participant of the race in Prefs, with each value under a key made of a prefix and the
 * participant's index. Write stores a new participant, the setters change single values during the
 * race, and Read puts them together as an AvatarState. The struct holds nothing but the index, so
 * two instances with the same index work on the same stored values.
 */
namespace Tarrow.LiveOps;

/// <summary>The preference keys of one participant of the race.</summary>
public readonly struct TCRBotStateData(int index)
{
    private const string StateKey = "TCRBotState";
    private const string IndexKey = "TCRBotIndexBot";
    private const string NameKey = "TCRBotName";
    private const string ImageKey = "TCRBotIndexImage";
    private const string CountKey = "TCRBotCountPassLevel";
    private const string LastCountKey = "TCRBotCountLastPassLevelBot";
    private const string StartKey = "TCRBotStartTime";
    private const string FinishKey = "TCRBotFinishTimeBot";

    /// <summary>
    /// Matches the ending that Key builds, so the two must change together.
    /// </summary>
    private const string Bots = "KeyIndexBot[0-9]+";

    /// <summary>
    /// These are patterns because the number of participants comes from a table. The image index is
    /// limited to the range from 0 to Avatar.Count - 1.
    /// </summary>
    private static IEnumerable<SavedKey> SavedKeys =>
    [
        SavedKey.Text(StateKey + Bots) with { IsPattern = true }, SavedKey.Count(IndexKey + Bots) with { IsPattern = true },
        SavedKey.Text(NameKey + Bots) with { IsPattern = true },
        new(ImageKey + Bots, 0, Avatar.Count - 1) { IsPattern = true },
        SavedKey.Count(CountKey + Bots) with { IsPattern = true }, SavedKey.Count(LastCountKey + Bots) with { IsPattern = true },
        SavedKey.Date(StartKey + Bots) with { IsPattern = true }, SavedKey.Date(FinishKey + Bots) with { IsPattern = true },
    ];

    /// <summary>
    /// Takes the date in the race data when this participant has none of its own.
    /// </summary>
    public DateTime StartTime => ReadDate(StartKey, TCRaceManager.Data.StartTimeBot);

    public DateTime FinishTime => ReadDate(FinishKey, TCRaceManager.Data.FinishTimeBot);

    public AvatarState Read()
    {
        // Anything but the player's state name reads as a rival, including a missing value.
        var isPlayer = Prefs.GetString(Key(StateKey)) == nameof(TCRaceManager.State.Player);
        // The player's name is translated at each read, so the stored name is used for rivals
        // only.
        return new AvatarState(isPlayer ? TCRaceManager.State.Player : TCRaceManager.State.Rival, index,
            isPlayer ? Loc(SimulatedChefs.PlayerName) : Prefs.GetString(Key(NameKey)),
            Prefs.GetInt(Key(ImageKey)), ReadCount(CountKey), ReadCount(LastCountKey));
    }

    /// <summary>
    /// Leaves the last shown count untouched, so it may still come from an earlier race.
    /// TCRaceCell.Init can pass over it with resetValueSlider.
    /// </summary>
    public void Write(AvatarState avatar)
    {
        Prefs.SaveString(Key(StateKey), $"{avatar.State}");
        Prefs.SaveInt(Key(IndexKey), index);
        Prefs.SaveString(Key(NameKey), avatar.Name);
        Prefs.SaveInt(Key(ImageKey), avatar.IndexImageAvatar);
        SetCountPassLevelBot(avatar.CountPassLevel);
    }

    public void SetCountPassLevelBot(int count) => Prefs.SaveInt(Key(CountKey), count);

    public void SetCountLastPassLevelBot(int count) => Prefs.SaveInt(Key(LastCountKey), count);

    public void SetPeriod(DateTime start, DateTime finish)
    {
        Prefs.SaveString(Key(StartKey), start.ToDateText());
        Prefs.SaveString(Key(FinishKey), finish.ToDateText());
    }

    // A count that has never been written is stored as 0 the first time that it is read.
    private int ReadCount(string prefix)
    {
        if (!Prefs.HasKey(Key(prefix)))
            Prefs.SaveInt(Key(prefix), 0);
        return Prefs.GetInt(Key(prefix));
    }

    private DateTime ReadDate(string prefix, DateTime fallback) =>
        Prefs.HasKey(Key(prefix)) ? Prefs.GetString(Key(prefix)).ToDateTime(Key(prefix)) : fallback;

    /// <summary>
    /// For index 3 the name is stored under "TCRBotNameKeyIndexBot3". Another format would no
    /// longer find values that are already saved.
    /// </summary>
    private string Key(string prefix) => $"{prefix}KeyIndexBot{index}";
}
