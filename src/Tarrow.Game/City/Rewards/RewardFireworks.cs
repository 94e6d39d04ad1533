/*
 * Sets six rocket icons around the centre, each looping through one burst curve every 1.7 seconds
 * from its own random starting phase.
 */
namespace Tarrow.City;

/// <summary>Rockets that burst on both sides of a popup, each to its own beat.</summary>
public sealed class RewardFireworks : Node
{
    private const float Period = 1.7f;

    private static readonly (string Colour, Vector2 Place)[] Rockets =
    [
        ("gold", new(-690, -270)), ("pink", new(700, -220)), ("blue", new(-760, 130)),
        ("gold", new(740, 190)), ("pink", new(-540, 370)), ("blue", new(520, -400)),
    ];

    public RewardFireworks()
    {
        foreach (var (colour, place) in Rockets)
        {
            var delay = Rng.Value;
            Add(Icon($"Rewards/Firework#{colour}", 380).At(place)
                .Flourishing(time => Burst((float)((time / Period + delay) % 1))));
        }
    }

    /// <summary>
    /// Progress runs from 0 up to 1. Alpha stays full until about 0.47 and reaches zero at 0.8, so
    /// the jump back to scale 0 happens unseen.
    /// </summary>
    private static Pose Burst(float progress) => Pose.Rest with
    {
        Scale = new Vector2(Ease.OutQuart.At(progress)),
        Offset = new Vector2(0, 50 * progress * progress),
        Alpha = Math.Clamp(2.4f - 3 * progress, 0, 1),
    };
}
