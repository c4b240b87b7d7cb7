using Fernhollow.Platform.Settings;

namespace Fernhollow.Platform.Tests.Settings;

/// <summary>
/// The real file-system calls, of which the one armed fails as a full or failing disk would: the
/// calls of each save are counted from its creation of the temporary file, and the one at
/// <see cref="Arm"/>'s number throws, in every save until disarmed.
/// </summary>
internal sealed class FaultyFiles : IStoreFiles
{
    private readonly object gate = new();
    private readonly List<string> calls = [];
    private int failAt;
    private int ofThisSave;
    private int failedReads;

    /// <summary>Every call since the last <see cref="Arm"/>, by name.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    /// <summary>Reads of this name fail, the first <see cref="FailingReads"/> of them.</summary>
    public string? FailingRead { get; set; }

    public int FailingReads { get; set; }

    /// <summary>From now on, the <paramref name="call"/>th call of each save fails (1 is its first); 0 fails none.</summary>
    public void Arm(int call)
    {
        lock (gate)
        {
            calls.Clear();
            failAt = call;
        }
    }

    public FileRead Read(string path, int limit)
    {
        if (path == FailingRead && failedReads < FailingReads)
        {
            failedReads++;
            return FileRead.Failed("Input/output error");
        }

        return StoreFiles.System.Read(path, limit);
    }

    public Stream CreateNew(string path, string likeFile)
    {
        Call("create");
        return StoreFiles.System.CreateNew(path, likeFile);
    }

    public void Write(Stream file, ReadOnlySpan<byte> content)
    {
        Call("write");
        StoreFiles.System.Write(file, content);
    }

    public void Sync(Stream file)
    {
        Call("sync");
        StoreFiles.System.Sync(file);
    }

    public bool Link(string existing, string name)
    {
        Call("link");
        return StoreFiles.System.Link(existing, name);
    }

    public void Rename(string from, string to)
    {
        Call("rename " + Path.GetFileName(from));
        StoreFiles.System.Rename(from, to);
    }

    public void Remove(string path)
    {
        Call("remove " + Path.GetFileName(path));
        StoreFiles.System.Remove(path);
    }

    public void MakeFolder(string folder)
    {
        Call("make folder");
        StoreFiles.System.MakeFolder(folder);
    }

    public void SyncFolder(string folder)
    {
        Call("sync folder");
        StoreFiles.System.SyncFolder(folder);
    }

    private void Call(string name)
    {
        lock (gate)
        {
            calls.Add(name);
            ofThisSave = name == "create" ? 1 : ofThisSave + 1;
            if (ofThisSave == failAt)
            {
                throw new IOException($"injected failure of {name}: No space left on device");
            }
        }
    }
}
