namespace Tarrow.Playtest;

public enum Skill { Idle, Casual, Good }

public static class Skills
{
    extension(Skill skill)
    {
        public double SecondsPerClick => skill == Skill.Good ? 1 / 3.0 : 1 / 1.5;

        /// <summary>How long a new order or a finished pan goes unnoticed.</summary>
        public double ReactionSeconds => skill == Skill.Good ? 0.4 : 0.8;
    }
}
