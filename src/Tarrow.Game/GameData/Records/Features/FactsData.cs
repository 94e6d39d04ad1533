namespace Tarrow.GameData;

/// <summary>A fact of the diary and the stage that opens it. Cities and restaurants count from 1.</summary>
public struct FactsData()
{
    public int Id;
    public int City;
    public int Restourant;
    public int Level;
    public int Star;
    public string TextIdLogo = "";
    public string TextId = "";
    public string ImageId = "";
}
