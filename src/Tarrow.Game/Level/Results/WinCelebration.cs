/*
 * Dresses the win dialog in two steps. Around is called once to build the decorations about the
 * dialog's window, with an empty star in each socket holding the won star of the same index. Play
 * then starts the chef's cheer and drops in as many stars as were earned.
 */
namespace Tarrow.Levels;

/// <summary>Everything festive round the win dialog: rays, bunting, the chef, confetti and the stars that drop in.</summary>
public sealed class WinCelebration
{
    private const double FirstStarDelay = 0.3, StarInterval = 0.22;

    /// <summary>
    /// The order is shared with the won stars and is the order of their arrival, from left to
    /// right.
    /// </summary>
    private static readonly (Vector2 Place, float Size, float Tilt)[] Sockets =
        [(new(-222, -150), 215, -14), (new(0, -198), 270, 0), (new(222, -150), 215, 14)];

    private readonly Picture[] _stars = [.. Sockets.Select(socket => Icon("Results/Star#won", socket.Size))];
    private readonly Rig _chef = new("Figures/Chef", "Figures/Chef");

    public Node Around(Dialog dialog)
    {
        dialog.Window.Y = 150;
        var crest = Picture("Results/Crest").Scaled(1.16f).At(0, -130);
        dialog.Window.Add(new Node([crest, .. Sockets.Select(Socket)]).Pinned(Align.Top).Ordered(-1));
        dialog.AddRange(
            Rays(1300).At(0, -170),
            Picture("Results/Bunting").At(-480, -462).Swaying(0.6f),
            Picture("Results/Bunting").At(480, -462).Swaying(0.6f, phase: 0.5f),
            _chef.Docked(Align.Bottom, -720, 24));
        // The decorations were added after the window, so it is raised again to keep them behind
        // it.
        dialog.Window.BringToFront();
        return dialog.Holding(Confetti().At(-560, 60), Confetti().At(560, 60), ConfettiFall());
    }

    public void Play(int stars)
    {
        _chef.Play("cheer");
        foreach (var (index, star) in _stars.Index())
        {
            // The three stars start at 0.3, 0.52 and 0.74 seconds.
            var delay = FirstStarDelay + index * StarInterval;
            // Tweens left from an earlier play would otherwise work against the starting size and
            // opacity set next.
            star.StopTweens();
            star.Scaled(2.4f).Faded(0).Visible = index < stars;
            star.FadeTo(1, StarInterval / 2).Delayed(delay);
            star.ScaleTo(1, 2 * StarInterval, Ease.OutBounce).Delayed(delay);
        }
    }

    private Node Socket((Vector2 Place, float Size, float Tilt) socket, int index) =>
        Icon("Results/Star#empty", socket.Size).At(socket.Place).Rotated(socket.Tilt)
            .Holding(_stars[index].Pulsing(0.025f, 1.6f, index / 3f));
}
