namespace Tarrow.Playtest;

/// <summary>The rules that one area's content must keep. It runs within a started game, so it can use the real loaders.</summary>
public interface IContentCheck
{
    void Check(CheckReport report);
}
