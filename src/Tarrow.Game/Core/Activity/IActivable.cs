namespace Tarrow.Core.Activity;

public interface IActivable
{
    /// <summary>Whether the loop may call the object now.</summary>
    bool IsActive { get; }
}

public interface IRunable : IActivable
{
    /// <summary>Once a frame.</summary>
    void Run();
}

public interface ILateRunable : IActivable
{
    /// <summary>Once a frame, after all other work of the frame.</summary>
    void LateRun();
}

public interface IFixedRunable : IActivable
{
    /// <summary>Once a physics step.</summary>
    void FixedRun();
}
