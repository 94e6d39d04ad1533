namespace Tarrow.Levels;

/// <summary>What holds order pictures, and hears how each is served.</summary>
public interface IOrderBubble
{
    /// <summary>A dish has set off for one of its pictures.</summary>
    void PositiveResultStart();

    /// <summary>The dish has arrived; the picture is destroyed right after.</summary>
    void PositiveResultFinish(PriductNew product);
}
