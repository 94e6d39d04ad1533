namespace Tarrow.Engine;

/// <summary>A sine by table: a tune asks for tens of millions of them.</summary>
internal static class Sine
{
    private const int Size = 1 << 14;

    private static readonly float[] Table = [.. Enumerable.Range(0, Size).Select(i => (float)Math.Sin(Math.Tau * i / Size))];

    public static float At(double turns) => Table[(long)(turns * Size) & (Size - 1)];
}
