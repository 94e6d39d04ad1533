namespace Tarrow.Engine;

/// <summary>A cut-out figure: the movable parts of one SVG file, moved by the clips of a JSON file. It fits its size.</summary>
public class Rig : Node
{
    private const float BlendSeconds = 0.15f;

    private readonly Dictionary<string, RigClip> _clips;
    private SvgFile? _file;
    private Part[] _parts = [];
    private Sharpness _sharpness;
    private RigClip? _clip;
    private (RigClip? Clip, float Progress, double Time) _left = (null, 0, double.MinValue);

    /// <param name="picture">The key of the SVG file.</param>
    /// <param name="clips">The key of the clips: "Figures/Moves" is art/Figures/Moves.json.</param>
    public Rig(string picture, string clips)
    {
        _clips = Content.Load($"art/{clips}.json", RigClip.ParseAll);
        Animator = new Animator(this, _clips.Values.Select(clip => clip.Clip));
        Wear(picture);
        Size = _file?.Size ?? Vector2.Zero;
        IsDrawnWhole = true;
    }

    /// <summary>Gives the speed, the current clip and the events. Start clips with <see cref="Play"/>, which blends.</summary>
    public Animator Animator { get; }

    /// <inheritdoc cref="Animator.Play"/>
    public bool Play(string clip, Action? onEnd = null)
    {
        if (!_clips.TryGetValue(clip, out var next))
            return false;

        if (_clip is not null)
            _left = (_clip, Animator.Progress, Time.Real);
        _clip = next;
        return Animator.Play(clip, onEnd);
    }

    /// <summary>Swaps in another file with the same parts, such as an outfit. The clip plays on.</summary>
    public void Wear(string picture)
    {
        _file = Drawing.Get(picture)?.File;
        _parts = _file is null ? [] : Content.Library.Cached(picture, () => Assemble(picture, _file, _file.Parts));
        PrepareInBackground(_parts);
    }

    protected override void Draw(Canvas canvas)
    {
        if (_file is null || !canvas.Sees(Bounds.Grown(Width / 2)))
            return;

        var outer = canvas.State;
        var fit = MathF.Min(Width / _file.Size.X, Height / _file.Size.Y);
        canvas.Enter(Matrix3x2.CreateTranslation(-_file.Size / 2) * Matrix3x2.CreateScale(fit), Color.White, fit);
        DrawParts(canvas, _parts, _sharpness.Follow(canvas), (float)Math.Min(1, (canvas.Time - _left.Time) / BlendSeconds));
        canvas.State = outer;
    }

    private static Part[] Assemble(string picture, SvgFile file, IEnumerable<SvgPart> parts) =>
        [.. parts.Select(
            p => new Part(p, Drawing.Get($"{picture}#{p.Id}")!, p.Pivot - file.Origin, Assemble(picture, file, p.Children)))];

    private static void Prepare(Part part)
    {
        part.Drawing.Prepare();
        Array.ForEach(part.Children, Prepare);
    }

    /// <summary>As soon as the figure is made, and hidden parts too, so that neither its first frame nor a later gesture waits.</summary>
    private static void PrepareInBackground(Part[] parts) => Task.Run(() => Array.ForEach(parts, Prepare));

    private void DrawParts(Canvas canvas, Part[] parts, float density, float blend)
    {
        var outer = canvas.State;
        foreach (var (source, drawing, pivot, children) in parts)
        {
            if (!(_clip?.Shows(source.Id) ?? source.Visible))
                continue;

            var pose = _clip?.PoseOf(source.Id, Animator.Progress) ?? Pose.Rest;
            if (blend < 1 && _left.Clip is not null)
                pose = Pose.Lerp(_left.Clip.PoseOf(source.Id, _left.Progress), pose, blend);
            canvas.Enter(Matrix3x2.CreateTranslation(-pivot) * (pose with { Offset = pose.Offset + pivot }).Matrix,
                Color.White.Faded(pose.Alpha));
            canvas.Draw(drawing, new Rect(Vector2.Zero, drawing.Size), density);
            DrawParts(canvas, children, density, blend);
            canvas.State = outer;
        }
    }

    private sealed record Part(SvgPart Source, Drawing Drawing, Vector2 Pivot, Part[] Children);
}
