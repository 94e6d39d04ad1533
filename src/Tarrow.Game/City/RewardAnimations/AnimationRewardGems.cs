/*
 * Plays a gem reward on a counter. CreateAnimatorRewardGems puts the node on the stage and runs
 * CountUp, which blocks the screen, sends the gems out one by one and adds each one's share as it
 * lands. Services.Gems is only read here, so it must include the reward before the call.
 */
namespace Tarrow.City;

/// <summary>Gems that scatter and fly into a counter, which counts up to a balance that has already been credited.</summary>
public sealed class AnimationRewardGems : Node
{
    private const int GemCount = 10;

    private readonly Label _counter;
    private readonly Node _target;
    private int _countGems;

    private AnimationRewardGems(Label counter, Node target) => (_counter, _target, Order) = (counter, target, Layers.Effects);

    /// <param name="target">Where the gems land, usually the counter's icon.</param>
    public static void CreateAnimatorRewardGems(
        int countRewardGems, Label countGemsText, Node target, Action? disableAnimation = null)
    {
        var animation = App.Stage.Add(new AnimationRewardGems(countGemsText, target));
        animation.StartRoutine(animation.CountUp(countRewardGems, disableAnimation));
    }

    private IEnumerable<Wait> CountUp(int reward, Action? finished)
    {
        // The running count starts at 0, so this first call sets the counter to the balance before
        // the reward.
        AddToCounter(Services.Gems - reward);
        GameManager.Instance.blocking_Obj.Show();
        AudioManager.Instance.PlaySoundNewLevelXp();
        var gems = Enumerable.Range(0, GemCount).Select(i => Add(Icon("Icons/Gems", 110).Rotated(i * 23 % 50 - 25))).ToList();
        this.PopIn();
        yield return Wait.Seconds(1);

        foreach (var gem in gems)
        {
            Send(gem, reward / GemCount);
            yield return Wait.Seconds(0.1);
        }

        yield return Wait.Seconds(0.2);
        // Whole shares leave a remainder: a reward of 25 lands as ten times 2, and the last 5 are
        // added here.
        AddToCounter(reward % GemCount);
        AudioManager.Instance.PlaySoundAddingExperiencePoints();
        // The last gem flies for 0.8 + 0.7 = 1.5 seconds and left 0.3 ago. Destroying this node
        // before it lands would lose its share from the counter.
        yield return Wait.Seconds(1.6);

        GameManager.Instance.blocking_Obj.Hide();
        Destroy();
        finished?.Invoke();
    }

    private void Send(Picture gem, int share) => gem
        .MoveTo(new Vector2(Rng.Range(-250f, 250f), Rng.Range(-100f, 300f)), 0.8)
        .Then(gem.FlyTo(_target.WorldPosition, 0.7))
        .OnComplete(() =>
        {
            AddToCounter(share);
            _target.Punch();
            gem.Destroy();
        });

    private void AddToCounter(int count) => _counter.Text = UnitTexts.Number(_countGems += count);
}
