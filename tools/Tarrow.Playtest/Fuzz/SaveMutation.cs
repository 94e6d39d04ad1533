using System.Text.Json.Nodes;

namespace Tarrow.Playtest;

/// <summary>What a hostile edit does to one place of a save.</summary>
public enum MutationKind
{
    Null, MinusOne, Zero, Fraction, LargestInt, SmallestInt, LargestLong, Huge, NegativeHuge, BeyondFloat, NaN, Infinity,
    Text, LongText, Boolean, EmptyObject, EmptyList, Dropped, Repeated, NullItem, ForgedOwed,
}

/// <summary>
/// One edit of a save: a kind, and two numbers that pick the place it is made at and the details it takes. Any numbers
/// make an edit, so that a generator may shrink them freely.
/// </summary>
public readonly record struct SaveMutation(MutationKind Kind, uint Place, int Detail)
{
    private const int LongTextLength = 10_000;

    /// <summary>A text of 10 kB that holds what a log or a label should never take as it is.</summary>
    public static string Hostile(int detail)
    {
        string[] pieces = ["\n", "\r\n", "\u001b[31m", "\u0000", "\u0007", "\t", "\u202e", "\u200b", "\"", "\\", "{X}", "<b>", "%s"];
        var text = new System.Text.StringBuilder(LongTextLength);
        for (var i = 0; text.Length < LongTextLength; i++)
            text.Append(i % 3 == 0 ? pieces[(detail + i) % pieces.Length] : "Forged line ");
        return text.ToString();
    }

    /// <summary>Makes the edit on the save, a tree whose places are numbered as <see cref="HostileSave.Places"/> lists them.</summary>
    public void Apply(HostileSave save, IReadOnlyList<Forgery> forgeries)
    {
        if (Kind == MutationKind.ForgedOwed)
        {
            if (forgeries.Count > 0)
                forgeries[(int)(Place % (uint)forgeries.Count)].Forge(save, Detail);
            return;
        }

        var places = save.Places();
        if (places.Count == 0)
            return;

        var node = places[(int)(Place % (uint)places.Count)];
        var parent = node.Parent!;
        switch (Kind)
        {
            case MutationKind.Dropped:
                Remove(node);
                return;
            case MutationKind.Repeated when parent is JsonArray list:
                list.Insert(list.IndexOf(node), node.DeepClone());
                return;
            case MutationKind.Repeated when node is JsonArray list && list.Count > 0:
                list.Add(list[Detail % list.Count]?.DeepClone());
                return;
            case MutationKind.NullItem when parent is JsonArray list:
                list.Insert(list.IndexOf(node), null);
                return;
            case MutationKind.NullItem when node is JsonArray list:
                list.Add(null);
                return;
        }

        Replace(node, Value());
    }

    public override string ToString() => $"{Kind} at {Place} ({Detail})";

    private JsonNode? Value() => Kind switch
    {
        MutationKind.Null or MutationKind.NullItem => null,
        MutationKind.MinusOne => -1,
        MutationKind.Zero => 0,
        MutationKind.Fraction => 2.5,
        MutationKind.LargestInt => int.MaxValue,
        MutationKind.SmallestInt => int.MinValue,
        MutationKind.LargestLong => long.MaxValue,
        MutationKind.Huge => 1e300,
        MutationKind.NegativeHuge => -1e300,
        MutationKind.BeyondFloat => 3.5e38,
        MutationKind.NaN => "NaN",
        MutationKind.Infinity => Detail % 2 == 0 ? "Infinity" : "-Infinity",
        MutationKind.Text => "x",
        MutationKind.LongText => Hostile(Detail),
        MutationKind.Boolean => Detail % 2 == 0,
        MutationKind.EmptyObject => new JsonObject(),
        MutationKind.EmptyList or MutationKind.Repeated => new JsonArray(),
        _ => throw new ArgumentOutOfRangeException(nameof(Kind), Kind, null),
    };

    private static void Remove(JsonNode node)
    {
        switch (node.Parent)
        {
            case JsonObject record:
                record.Remove(node.GetPropertyName());
                break;
            case JsonArray list:
                list.RemoveAt(list.IndexOf(node));
                break;
        }
    }

    private static void Replace(JsonNode node, JsonNode? value)
    {
        switch (node.Parent)
        {
            case JsonObject record:
                record[node.GetPropertyName()] = value;
                break;
            case JsonArray list:
                list[list.IndexOf(node)] = value;
                break;
        }
    }
}

/// <summary>Writes into a save an entry of what the player is owed, with values that the tables may not hold.</summary>
public sealed record Forgery(string Name, Action<HostileSave, int> Forge)
{
    public override string ToString() => Name;
}
