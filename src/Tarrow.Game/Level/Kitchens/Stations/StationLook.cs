/*
 * Draws one station's body picture, with particles and booster badges over it. The constructor
 * picks the idle and busy pictures from the station's template, then adds hidden fumes and at most
 * one hidden badge to the station's node. After that the owner drives it: ShowPhase swaps the body
 * picture and chooses which fumes show, Pause freezes them, and ShowBadge and Flash announce
 * boosters. Fumes and badges are created once and then shown or hidden, whereas each Flash adds a
 * node that destroys itself.
 */
using static Tarrow.Levels.FoodProcessor;

namespace Tarrow.Levels;

/// <summary>Dresses a station: its body behind the food, and steam, smoke and booster effects in front of it.</summary>
internal sealed class StationLook
{
    /// <summary>The order of what is in front of the food.</summary>
    public const int Overlay = 1;

    private const string Effects = "Kitchens/Effects";
    private const float BadgeSize = 46;
    private const float OpenSeconds = 0.3f;

    private readonly Node _station;
    private readonly Picture _body;
    private readonly string? _idle;
    private readonly string? _busy;
    private readonly Vector2 _hob;
    private readonly Dictionary<BoostsEnum, Node> _badges = [];
    private readonly List<(Particles Fumes, StateCooking[] Phases)> _fumes = [];
    private Routine? _closing;

    public StationLook(FoodProcessor station, bool showsIdle)
    {
        var template = station.Template;
        (_station, _hob) = (station, template.Hob);
        // Both pictures are looked up once, at the upgrade index of this moment. Without showsIdle
        // the idle key is null, and a template with no "busy" look falls back to whatever the idle
        // key is, null included.
        _idle = showsIdle ? template.Look("idle") : null;
        _busy = template.Look("busy") ?? _idle;
        _body = station.Add(new Picture(_idle));
        Area = Cutout.PaintedArea(_idle);
        // A drink maker gets no fumes even if it cooks an ingredient.
        if (template.Cooks is not null && template.Kind != FoodProcessors.DrinkMaker)
            AddFumes(template.Burns);

        // Moves the badge in from Area.Max by 46 * 0.55 = 25.3 on both axes, so that it overlaps
        // the painted body.
        var corner = Area.Max - new Vector2(BadgeSize * 0.55f);
        if (template.Burns)
            AddBadge(BoostsEnum.BurnProofer, corner);
        else if (template.Places.Count > 0)
            AddBadge(BoostsEnum.DoubleCoins, corner);
    }

    public Rect Area { get; }

    public void ShowPhase(StateCooking phase)
    {
        _body.Key = phase == StateCooking.NONE ? _idle : _busy;
        // A phase that no entry lists, such as NONE, hides all the fumes. Showing a phase also
        // ends an earlier Pause.
        foreach (var (fumes, phases) in _fumes)
            (fumes.IsPaused, fumes.Visible) = (false, phases.Contains(phase));
    }

    public void Pause(bool on) => _fumes.ForEach(entry => entry.Fumes.IsPaused = on);

    public void OpenBriefly()
    {
        _body.Key = _busy;
        // A second opening within 0.3 seconds cancels the pending close, so the busy picture stays
        // for the full time after the latest call.
        _closing?.Stop();
        _closing = _station.After(OpenSeconds, () =>
        {
            _body.Key = _idle;
            _body.Squash();
        });
    }

    public void ShowBadge(BoostsEnum boost, bool on)
    {
        // A station without this badge ignores the call. So does a badge already in the wanted
        // state, which keeps the pop-in from playing again.
        if (!_badges.TryGetValue(boost, out var badge) || badge.Visible == on)
            return;

        badge.Visible = on;
        badge.Scaled(0).ScaleTo(1, 0.3, Ease.OutBack);
    }

    /// <summary>A booster's icon leaps up from the station in a shower of sparks.</summary>
    public void Flash(BoostsEnum boost)
    {
        var sparks = new Particles($"{Effects}#spark") { Bursts = true, Life = 0.5f, ParticleSize = 34, Scatter = 220 };
        var icon = Icon($"Boosters/{boost}", 72);
        var flash = _station.Add(new Node(sparks, icon).At(_hob).Ordered(Overlay));
        icon.MoveTo(new Vector2(0, -80), 0.55, Ease.OutCubic);
        // The fade ends at 0.35 + 0.2 = 0.55 seconds, together with the rise. Only then is the
        // whole flash destroyed, by which time the sparks, with a life of 0.5, have had their run.
        icon.FadeTo(0, 0.2).Delayed(0.35).OnComplete(flash.Destroy);
    }

    private void AddBadge(BoostsEnum boost, Vector2 position) =>
        _badges[boost] = _station.Add(Icon($"Boosters/{boost}", BadgeSize).At(position).Ordered(Overlay).Bobbing(3).Hidden());

    private void AddFumes(bool burns)
    {
        Emit([StateCooking.Raw, StateCooking.Ready], new Particles($"{Effects}#steam")
        {
            Count = 4,
            Life = 1.5f,
            ParticleSize = 52,
            Growth = 1.4f,
            Velocity = new(0, -52),
        });
        // Raw is listed here and for the steam, so both show while food is raw and the steam alone
        // goes on once it is Ready.
        Emit([StateCooking.Raw], new Particles($"{Effects}#drop")
        {
            Count = 5,
            Life = 0.5f,
            ParticleSize = 16,
            Velocity = new(0, -120),
            Scatter = 90,
            Gravity = 600,
        });
        // Stations that cannot burn food have no fumes for Spoil and AfterSpoil, so those phases
        // show none.
        if (!burns)
            return;

        Emit([StateCooking.Spoil], new Particles($"{Effects}#haze")
        {
            Count = 5,
            Life = 1.3f,
            ParticleSize = 34,
            Growth = 1.8f,
            Velocity = new(0, -45),
            Spin = 40,
        });
        Emit([StateCooking.AfterSpoil], new Particles($"{Effects}#smoke")
        {
            Count = 5,
            Life = 1.6f,
            ParticleSize = 40,
            Growth = 1.6f,
            Velocity = new(8, -42),
            Spin = 50,
        });
    }

    /// <summary>
    /// The phases are stored beside the particles because ShowPhase matches on them. All fumes
    /// start hidden, 28 above the hob.
    /// </summary>
    private void Emit(StateCooking[] phases, Particles fumes) =>
        _fumes.Add((_station.Add(fumes.Sized(70, 10).At(_hob + new Vector2(0, -28)).Ordered(Overlay).Hidden()), phases));
}
