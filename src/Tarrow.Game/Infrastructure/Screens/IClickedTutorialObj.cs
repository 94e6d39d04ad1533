namespace Tarrow.Infrastructure;

/// <summary>Something that the tutorial's pointer can press for the player.</summary>
public interface IClickedTutorialObj
{
    void ClickedTutorialObj();
}
