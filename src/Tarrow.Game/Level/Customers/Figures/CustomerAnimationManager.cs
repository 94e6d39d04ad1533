/*
 * Names the moods and clips that CustomerAnimation chooses between; it passes the strings to the
 * rig, so they must match the rig's own clip names.
 */
namespace Tarrow.Levels;

/// <summary>The moods of a figure and the names of its clips.</summary>
public static class CustomerAnimationManager
{
    public const string AnimationGreenMiddle = "green_wait1";
    public const string AnimationGreenSmoll = "green_wait2";
    /// <summary>
    /// Starts the figure off and stays until a gesture or a new mood replaces it.
    /// </summary>
    public const string AnimationGreenMiddleStart = "green_wait3";
    public const string AnimationGreenSmollStart = "green_wait4";
    public const string AnimationYellowMiddle = "yellow_wait1";
    public const string AnimationYellowSmoll = "yellow_wait2";
    public const string AnimationFailSmoll = "fail";
    public const string AnimationFailMiddle = "fail_walk";
    public const string AnimationDoneSmoll = "done";
    public const string AnimationDoneMiddle = "done_walk";

    public enum State { None, Green, Yellow, Fail, Done }
}
