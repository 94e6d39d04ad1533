namespace Tarrow.LiveOps;

/// <summary>One participant of the race.</summary>
/// <param name="LastCountPassLevel">The count that the race screen showed last.</param>
public sealed record AvatarState(
    TCRaceManager.State State, int IndexBot, string Name, int IndexImageAvatar, int CountPassLevel = 0, int LastCountPassLevel = 0)
{
    public bool IsPlayer => State == TCRaceManager.State.Player;
}
