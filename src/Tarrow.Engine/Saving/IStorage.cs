namespace Tarrow.Engine;

/// <summary>The data folder. Any operation may throw an <see cref="IOException"/>.</summary>
public interface IStorage
{
    /// <summary>The file's text, or none when there is no such file.</summary>
    string? Read(string name);

    /// <summary>The file's size in bytes, or none when there is no such file.</summary>
    long? Length(string name);

    /// <summary>Writes the whole file and returns once it is on the disk.</summary>
    void Write(string name, string text);

    void Append(string name, string text);

    /// <summary>Renames a file in one atomic step, replacing any file of the new name.</summary>
    void Move(string name, string newName);
}
