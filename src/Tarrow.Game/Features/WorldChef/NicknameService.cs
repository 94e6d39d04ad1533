namespace Tarrow.LiveOps;

/// <summary>Draws the faces and names of the leaderboard's simulated chefs.</summary>
public interface INicknameService : IService
{
    /// <summary>An avatar number.</summary>
    int GetRandomNicknameIndex();

    /// <summary>Different rows of the nickname table, from 0 to <paramref name="count"/>.</summary>
    List<int> GenerateUniqueNicknames(int count);

    NicknameData GetNicknameDataByIndex(int index);
}

public sealed class NicknameService : INicknameService
{
    public int GetRandomNicknameIndex() => Rng.Range(1, Avatar.Count);

    public List<int> GenerateUniqueNicknames(int count)
    {
        List<int> rows = [];
        while (rows.Count < count)
        {
            var row = Rng.Range(0, count + 1);
            if (!rows.Contains(row))
                rows.Add(row);
        }

        return rows;
    }

    public NicknameData GetNicknameDataByIndex(int index) => Services.Tables.NicknameData[index];
}
