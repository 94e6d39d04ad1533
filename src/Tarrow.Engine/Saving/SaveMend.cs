namespace Tarrow.Engine;

/// <summary>
/// A value of the save that the game could not take as it stood and changed, or passed over, as it read the save or before
/// it wrote one.
/// </summary>
/// <param name="Field">The field or key, by its path in the save.</param>
/// <param name="Value">What it held.</param>
/// <param name="Message">The warning that names it.</param>
/// <param name="IsBeforeWrite">The value was the game's own, in memory, and mended before it was written.</param>
public readonly record struct SaveMend(string Field, string Value, string Message, bool IsBeforeWrite);
