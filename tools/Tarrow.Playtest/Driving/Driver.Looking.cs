using System.Text.RegularExpressions;

namespace Tarrow.Playtest;

public sealed partial class Driver
{
    private static readonly Vector2[] AimPoints =
    [
        new(0.5f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f),
        new(0.15f, 0.15f), new(0.85f, 0.15f), new(0.15f, 0.85f), new(0.85f, 0.85f),
    ];

    /// <summary>The names of the visible screens, back to front.</summary>
    public IEnumerable<string> Screens => Shown<View>().Select(view => view.Name);

    /// <summary>The texts as the player reads them, back to front: an icon in a text is named in brackets, as "[gems]".</summary>
    public IEnumerable<string> Texts => Shown<Label>().Select(AsSeen).Where(text => text != "");

    /// <summary>Everything that a click could reach now, back to front.</summary>
    public IEnumerable<Node> Targets =>
        Shown<Node>().Where(node => node is IPressTarget and not ButtonView { IsInteractable: false } && Aim(node) is not null);

    /// <summary>The shown nodes of a kind, back to front.</summary>
    public List<T> Shown<T>() where T : class
    {
        var found = new List<T>();
        Collect(Run.Stage);
        return found;

        void Collect(Node node)
        {
            if (!node.IsShown || node.IsDoomed)
                return;
            if (node is T match)
                found.Add(match);
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i]);
        }
    }

    /// <summary>The shown nodes that a target means, frontmost first. A target is a name, or "Screen/name".</summary>
    public IEnumerable<Node> FindAll(string target)
    {
        var names = target.Split('/');
        return Shown<Node>().Where(node => node.Name == names[^1] && IsUnder(node.Parent, names.AsSpan(..^1))).Reverse();
    }

    public bool Sees(string target) => FindAll(target).Any();

    public bool Sees<T>() where T : class => Shown<T>().Count > 0;

    public Driver Expect(string target, double seconds = Patience) => WaitUntil(() => Sees(target), target, seconds);

    public Driver Expect<T>(double seconds = Patience) where T : class => WaitUntil(Sees<T>, typeof(T).Name, seconds);

    public Driver ExpectGone<T>(double seconds = Patience) where T : class =>
        WaitUntil(() => !Sees<T>(), $"{typeof(T).Name} to go", seconds);

    /// <summary>
    /// A point of the stage where a click lands on the node or within it; none when it is covered or out of view.
    /// </summary>
    public Vector2? Aim(Node node)
    {
        if (!node.IsShown)
            return null;

        var bounds = node.WorldBounds;
        foreach (var fraction in AimPoints)
        {
            var point = bounds.At(fraction);
            if (Run.Stage.NodeAt(point) is { } hit && Reaches(hit, node))
                return point;
        }

        return null;
    }

    /// <summary>How a script would name the node.</summary>
    public static string PathOf(Node node) => node.Parent?.Closest<View>() is { } view ? $"{view.Name}/{node.Name}" : node.Name;

    private static bool Reaches(Node hit, Node node) =>
        node is IPressTarget ? hit.Closest<IPressTarget>() == node : hit.IsWithin(node) || hit == node.Closest<IPressTarget>();

    private static bool IsUnder(Node? node, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty || (node is not null && IsUnder(node.Parent, node.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    private static string AsSeen(Label label) => label.IsMarkup ? IconTag().Replace(label.Text, "[$1]") : label.Text;

    [GeneratedRegex("<sprite=([^>]*)>", RegexOptions.IgnoreCase)]
    private static partial Regex IconTag();
}
