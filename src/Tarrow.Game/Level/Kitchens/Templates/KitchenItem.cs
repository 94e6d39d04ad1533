namespace Tarrow.Levels;

/// <summary>
/// What the templates of stations and ingredients share: saved upgrades, and one picture file with a group for each look.
/// </summary>
public abstract class KitchenItem(KitchenTemplate kitchen, string techName, Enum kind)
{
    public KitchenTemplate Kitchen => kitchen;

    public string TechName => techName;

    public UpgradeRecord Record { get; } = new(kitchen.KitchenIndex, kitchen.CityIndex, kind);

    /// <summary>Whether the selected level has it.</summary>
    public bool IsOpen => NamberLevelOpen() <= Services.ProgressData.CurrentLevelNumber;

    public string PictureFile => kitchen.Picture(ToString());

    protected bool GivesXp => !RestaurantManager.CheckRenovationGetXP(kitchen.Type);

    public abstract int NamberLevelOpen();

    public int IndexUpgrade() => Record.Index;

    public bool MaxUpgrade() => IndexUpgrade() == UpgradeRecord.MaxIndex;

    public void SetUpgradeWithAds(bool addOneLevel) => Record.Lend(addOneLevel);

    public bool GetUpgradeWithAds() => Record.Lent != 0;

    /// <summary>The key of a look at the current upgrade; none when the file does not draw it.</summary>
    public string? Look(string group) => Look(group, IndexUpgrade());

    /// <summary>The group "idle2" serves upgrade index 1; a plain "idle" serves every index that has none of its own.</summary>
    public string? Look(string group, int index) =>
        new[] { $"{PictureFile}#{group}{index + 1}", $"{PictureFile}#{group}" }.FirstOrDefault(Drawing.Exists);

    public override string ToString() => TechName is "" ? "bin" : TechName;

    protected ContentException MissingRow(int index) =>
        new(kitchen.Path, $"the balance has no level {index + 1} for '{TechName}'");
}
