namespace Tarrow.GameData;

public sealed class NicknameData
{
    public string Male = "";
    public string Female = "";
}
