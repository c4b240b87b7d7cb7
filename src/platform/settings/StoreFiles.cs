/*
 * Does the store's disk work through direct system calls wherever the system is not Windows, and
 * through the .NET file API on Windows. Reads report failure as a FileRead status, while the calls
 * that change the disk throw, on POSIX mostly through Check with the errno. StoreWriter relies on
 * the order of a save: CreateNew, Write and Sync make the temporary file whole on disk, Link keeps
 * the old one, Rename swaps them and SyncFolder makes the new names last.
 */
using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Fernhollow.Platform.Settings;

/// <summary>The store's file-system calls on the real disk.</summary>
internal sealed class StoreFiles : IStoreFiles
{
    private const int NotAFolder = 20;

    /// <summary>
    /// Must stay above System: static initialisers run in textual order, and the constructor that
    /// System runs reads this field to decide whether to bind the system calls.
    /// </summary>
    private static readonly bool Posix = !OperatingSystem.IsWindows();

    private StoreFiles()
    {
        if (Posix)
        {
            PosixCalls.Bind();
        }
    }

    public static StoreFiles System { get; } = new();

    /// <summary>Whether nothing is at the path but, at most, a regular file; never opens a pipe to wait on it.</summary>
    public static bool IsRegularOrMissing(string path)
    {
        if (!Posix)
        {
            return !Directory.Exists(path);
        }

        var descriptor = PosixCalls.OpenToRead(path);
        if (descriptor < 0)
        {
            // A missing path passes; a path that fails to open for another reason, such as denied
            // access, does not.
            return PosixCalls.Errno == PosixCalls.NoSuchEntry;
        }

        var regular = PosixCalls.Describe(descriptor, out var type, out _) && type == PosixCalls.RegularFile;
        _ = PosixCalls.Close(descriptor);
        return regular;
    }

    public FileRead Read(string path, int limit) => Posix ? PosixRead(path, limit) : PlainRead(path, limit);

    public Stream CreateNew(string path, string likeFile)
    {
        // A mode of zero or more is copied to the new file, -2 stops the save, and -1 leaves the
        // permissions that creation gave.
        var mode = Posix ? PosixCalls.Permissions(likeFile) : -1;

        // A file whose permissions cannot be read could be a private one: the save waits until they can.
        Check(mode == -2 ? -1 : 0, "read the permissions of the file");

        // Whatever a save cut short left, or anyone planted, goes first: removing a name never opens what it names.
        // Exclusive creation then fails on any name that came back meanwhile, a link included, so no link is followed.
        Remove(path);
        // With no buffer in the stream, each write goes straight to the system, so the sync on the
        // raw handle in Sync misses no bytes.
        var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        // Set through the open handle while the file is still empty, so no content is ever written
        // under wider permissions than the old file had.
        if (mode >= 0 && !OperatingSystem.IsWindows() && PosixCalls.Permissions(path) != mode)
        {
            File.SetUnixFileMode(file.SafeFileHandle, (UnixFileMode)mode);
        }

        return file;
    }

    public void Write(Stream file, ReadOnlySpan<byte> content) => file.Write(content);

    public void Sync(Stream file)
    {
        var stream = (FileStream)file;
        if (!Posix)
        {
            stream.Flush(flushToDisk: true);
            return;
        }

        // The stream owns the handle and outlives the call.
        Check(PosixCalls.Fsync((int)stream.SafeFileHandle.DangerousGetHandle()), "sync");
    }

    /// <summary>
    /// True when the name now holds the existing file's content, false when there is no existing
    /// file, as on a first save; other failures throw.
    /// </summary>
    public bool Link(string existing, string name)
    {
        if (!Posix)
        {
            if (!File.Exists(existing))
            {
                return false;
            }

            // A full copy here, not a second name for the same file as on POSIX.
            File.Copy(existing, name, overwrite: true);
            return true;
        }

        if (PosixCalls.HardLink(existing, name) == 0)
        {
            return true;
        }

        var errno = PosixCalls.Errno;
        // A hard link never replaces a name, so a leftover one is deleted and the link tried once
        // more; errno is then read again, since the second failure may differ.
        if (errno == PosixCalls.Exists)
        {
            File.Delete(name);
            if (PosixCalls.HardLink(existing, name) == 0)
            {
                return true;
            }

            errno = PosixCalls.Errno;
        }

        Check(errno == PosixCalls.NoSuchEntry ? 0 : -1, "link", errno);
        return false;
    }

    public void Rename(string from, string to)
    {
        if (Posix)
        {
            Check(PosixCalls.Rename(from, to), "rename");
        }
        else
        {
            File.Move(from, to, overwrite: true);
        }
    }

    public void Remove(string path)
    {
        if (!Posix)
        {
            File.Delete(path);
        }
        else if (PosixCalls.Unlink(path) != 0 && PosixCalls.Errno is var errno && errno != PosixCalls.NoSuchEntry)
        {
            Check(-1, "remove", errno);
        }
    }

    public void MakeFolder(string folder) => Directory.CreateDirectory(folder);

    public void SyncFolder(string folder)
    {
        if (!Posix)
        {
            return;
        }

        var descriptor = PosixCalls.OpenFolder(folder);
        Check(descriptor, "open the folder");
        var synced = PosixCalls.Fsync(descriptor);
        // Saved before Close, which may overwrite it.
        var errno = PosixCalls.Errno;
        _ = PosixCalls.Close(descriptor);

        // Some file systems cannot sync a folder at all; their renames are as durable as they get.
        if (synced != 0 && errno is not (PosixCalls.InvalidArgument or PosixCalls.LinuxNotSupported or PosixCalls.MacNotSupported))
        {
            Check(synced, "sync the folder", errno);
        }
    }

    private static FileRead PosixRead(string path, int limit)
    {
        var descriptor = PosixCalls.OpenToRead(path);
        if (descriptor < 0)
        {
            var errno = PosixCalls.Errno;
            // Error 20 means that a parent in the path is not a folder, so the file cannot exist
            // either.
            return errno is PosixCalls.NoSuchEntry or NotAFolder ? FileRead.Missing : FileRead.Failed(PosixCalls.Message(errno));
        }

        using var file = new SafeFileHandle(descriptor, ownsHandle: true);
        if (!PosixCalls.Describe(descriptor, out var type, out var size))
        {
            return FileRead.Failed(PosixCalls.Message(PosixCalls.Errno));
        }

        if (type != PosixCalls.RegularFile)
        {
            return FileRead.Special("not a regular file");
        }

        // The limit is checked first, so the cast to int cannot overflow; a file of exactly the
        // limit is still read.
        return size > limit ? TooLarge(limit) : ReadWhole(file, (int)size);
    }

    private static FileRead PlainRead(string path, int limit)
    {
        try
        {
            if (Directory.Exists(path))
            {
                return FileRead.Special("a folder");
            }

            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var size = RandomAccess.GetLength(file);
            return size > limit ? TooLarge(limit) : ReadWhole(file, (int)size);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Failed(e.Message);
        }
    }

    // One byte more than the size asked for tells a file that grew while it was read.
    private static FileRead ReadWhole(SafeFileHandle file, int size)
    {
        // For size 10 the buffer holds 11: an unchanged file ends at 10, a grown one reaches 11,
        // one cut to 7 stops there, and both of the latter fail. StoreReading then tries again.
        var bytes = new byte[size + 1];
        var read = 0;
        try
        {
            for (int n; read < bytes.Length && (n = RandomAccess.Read(file, bytes.AsSpan(read), read)) > 0;)
            {
                read += n;
            }
        }
        catch (IOException e)
        {
            return FileRead.Failed(e.Message);
        }

        return read == size ? FileRead.Of(bytes[..size]) : FileRead.Failed("it changed while it was read");
    }

    private static FileRead TooLarge(int limit) =>
        FileRead.TooLarge(string.Create(CultureInfo.InvariantCulture, $"larger than {limit >> 20} MB"));

    /// <summary>
    /// Reads errno at the time of the call, so it must directly follow the call that failed.
    /// </summary>
    private static void Check(int result, string what) => Check(result, what, result < 0 ? PosixCalls.Errno : 0);

    private static void Check(int result, string what, int errno)
    {
        if (result < 0)
        {
            throw new IOException($"could not {what}: {PosixCalls.Message(errno)}", errno);
        }
    }
}
