namespace Tarrow.Playtest;

public static class Discovery
{
    /// <summary>One of each class of this program that implements <typeparamref name="T"/>, by name.</summary>
    public static IEnumerable<T> All<T>() => Kinds<T>(typeof(Discovery)).Select(type => (T)Activator.CreateInstance(type)!);

    /// <summary>The concrete kinds of <typeparamref name="T"/> in the assembly of <paramref name="neighbour"/>.</summary>
    public static IEnumerable<Type> Kinds<T>(Type neighbour) =>
        neighbour.Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract && !type.ContainsGenericParameters)
            .OrderBy(type => type.Name, StringComparer.Ordinal);
}
