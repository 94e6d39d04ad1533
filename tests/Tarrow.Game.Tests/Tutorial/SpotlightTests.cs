/*
 * Checks that the spotlight, after gliding to a new target, stays on it while it moves or grows,
 * by aiming anew in each frame and measuring how far the opening is off.
 */
namespace Tarrow.Tests.Tutorials;

public class SpotlightTests
{
    [Theory]
    [InlineData("moves", 600, 0)]
    [InlineData("grows", 0, 400)]
    public void TheLightKeepsOnATargetThatMovesOrGrowsOnceItHasGlidedOver(string what, float speed, float growth)
    {
        using var game = Driver.Start();
        var light = App.Stage.Add(new Spotlight());
        var (first, second) = (new Node(), new Node());
        var start = new Rect(-400, -100, -200, 100);
        light.Aim(start, first, 0.3f);
        game.Step();

        var worst = 0f;
        for (var frame = 1; frame <= 60; frame++)
        {
            // Like a button in a panel that slides or pops in as the lesson turns to it.
            var seconds = frame / 60f;
            var wanted = Rect.Centered(new Vector2(200 + speed * seconds, 0), new Vector2(160 + growth * seconds));
            light.Aim(wanted, second, 0.3f);
            game.Step();
            // The first 30 frames, half a second, leave room for the glide of 0.3 seconds. After
            // that, trailing by one frame would already fail: at 600 pixels a second each corner
            // is 10 off, 20 together.
            if (frame > 30)
                worst = MathF.Max(worst, Vector2.Distance(light.Opening.Min, wanted.Min) + Vector2.Distance(light.Opening.Max, wanted.Max));
        }

        Assert.True(worst < 2, $"the light trails a target that {what} by {worst:0.#} pixels");
    }
}
