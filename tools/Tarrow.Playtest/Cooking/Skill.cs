namespace Tarrow.Playtest;

/// <summary>
/// How the cook plays. <see cref="Skill.Steady"/> is as quick as <see cref="Skill.Good"/> but never serves a dish that would make
/// the third of a combo, so it earns no combo coins: what a player earns who has not yet been shown combos.
/// </summary>
public enum Skill { Idle, Casual, Good, Steady }

public static class Skills
{
    /// <summary>The combo counter's number from which a served dish pays combo coins.</summary>
    public const int FirstPayingCombo = 3;

    extension(Skill skill)
    {
        public double SecondsPerClick => skill == Skill.Casual ? 1 / 1.5 : 1 / 3.0;

        /// <summary>How long a new order or a finished pan goes unnoticed.</summary>
        public double ReactionSeconds => skill == Skill.Casual ? 0.8 : 0.4;

        public bool ChainsServes => skill != Skill.Steady;
    }
}
