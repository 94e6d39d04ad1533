namespace Tarrow.GameData;

public sealed class NicknameData
{
    public string Male = "";
    public string Female = "";

    /// <summary>The form of the name that suits an avatar.</summary>
    public string GetGenderFromIndex(int avatar) => Avatar.IsFemale(avatar) ? Female : Male;
}
