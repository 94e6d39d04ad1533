namespace Tarrow.City;

/// <summary>The badge beside a city icon that shows what a won level brought to its feature, and then drops into it.</summary>
public sealed class RewardsCellIvent : Node
{
    private const float StepSeconds = 0.4f;

    public void Init(Features features, int countReward) =>
        this.StartRoutine(Reveal(Add(Icon(RewardsManager.GetRewardIventSprite(features), 76).Scaled(0)), countReward));

    private IEnumerable<Wait> Reveal(Picture logo, int countReward)
    {
        yield return Wait.Seconds(0.5);
        AudioManager.Instance.PlaySoundNewLevelXp();
        var count = Add(Heading(UnitTexts.Number(countReward)).Scaled(0).At(38, 24));
        logo.ScaleTo(1, StepSeconds, Ease.OutBack);
        count.ScaleTo(1, StepSeconds, Ease.OutBack);
        yield return Wait.Seconds(0.5);

        var icon = -Position;
        count.MoveTo(new Vector2(38, -40), StepSeconds);
        yield return Wait.For(logo.CurveTo(icon / 2 - new Vector2(0, 40), icon, StepSeconds));

        DestroyChildren();
        Add(new SparkleSwirl(220).At(icon));
        AudioManager.Instance.PlaySoundCoints();
    }
}
