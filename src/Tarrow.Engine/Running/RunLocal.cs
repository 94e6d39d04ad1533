namespace Tarrow.Engine;

/// <summary>Class-level state that belongs to the current run: keep it in a <c>static readonly</c> field.</summary>
/// <param name="create">Makes the value at its first use in each run; without it the value starts as the default.</param>
public sealed class RunLocal<T>(Func<T>? create = null)
{
    private readonly int _slot = RunLocalSlots.Take();

    public ref T Value
    {
        get
        {
            var locals = AppRun.Current.Locals;
            return ref (_slot < locals.Length && locals[_slot] is Cell cell ? cell : CreateCell()).Value;
        }
    }

    private Cell CreateCell()
    {
        var cell = new Cell { Value = create is null ? default! : create() };
        var run = AppRun.Current;
        if (_slot >= run.Locals.Length)
            run.Locals = [.. run.Locals, .. new object?[_slot]];
        run.Locals[_slot] = cell;
        return cell;
    }

    private sealed class Cell
    {
        public required T Value;
    }
}

internal static class RunLocalSlots
{
    private static int _count;

    public static int Take() => Interlocked.Increment(ref _count) - 1;
}
