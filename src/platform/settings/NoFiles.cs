namespace Fernhollow.Platform.Settings;

/// <summary>
/// A file system where every call succeeds and nothing happens. The writer thread runs a save over
/// it before the first state arrives, so that the code of a save is compiled by then: the first
/// save after a start, which a quick exit or a kill may follow, takes no longer than the next.
/// </summary>
internal sealed class NoFiles : IStoreFiles
{
    public static NoFiles Instance { get; } = new();

    public FileRead Read(string path, int limit) => FileRead.Missing;

    public Stream CreateNew(string path, string likeFile) => Stream.Null;

    public void Write(Stream file, ReadOnlySpan<byte> content)
    {
    }

    public void Sync(Stream file)
    {
    }

    public bool Link(string existing, string name) => true;

    public void Rename(string from, string to)
    {
    }

    public void Remove(string path)
    {
    }

    public void MakeFolder(string folder)
    {
    }

    public void SyncFolder(string folder)
    {
    }
}
