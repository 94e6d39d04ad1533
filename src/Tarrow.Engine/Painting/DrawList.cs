using System.Runtime.InteropServices;

namespace Tarrow.Engine;

/// <param name="Position">In window pixels.</param>
/// <param name="Color">Premultiplied bytes, red lowest.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>Quads in a row that share a texture and a clip rectangle, which is in window pixels.</summary>
public readonly record struct Batch(int Texture, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>One frame's picture, as the host puts it on the screen: four vertices to a quad, back to front.</summary>
public sealed class DrawList
{
    private readonly List<Vertex> _vertices = new(8192);
    private readonly List<Batch> _batches = new(128);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
    }

    /// <summary>Where the list stands, to be gone back to.</summary>
    internal (int Vertices, int Batches, int LastBatchCount) Mark =>
        (_vertices.Count, _batches.Count, _batches is [.., var last] ? last.VertexCount : 0);

    /// <summary>Takes back every quad added since the mark.</summary>
    internal void GoBackTo((int Vertices, int Batches, int LastBatchCount) mark)
    {
        _vertices.RemoveRange(mark.Vertices, _vertices.Count - mark.Vertices);
        _batches.RemoveRange(mark.Batches, _batches.Count - mark.Batches);
        if (mark.Batches > 0)
            _batches[^1] = _batches[^1] with { VertexCount = mark.LastBatchCount };
    }

    internal void Add(int texture, Rect clip, params ReadOnlySpan<Vertex> quad)
    {
        if (_batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            _batches[^1] = last with { VertexCount = last.VertexCount + quad.Length };
        else
            _batches.Add(new Batch(texture, clip, _vertices.Count, quad.Length));
        _vertices.AddRange(quad);
    }
}
