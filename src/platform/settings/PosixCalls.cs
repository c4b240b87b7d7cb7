using System.Runtime.InteropServices;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// The few system calls the store needs whose results .NET does not report or offer: fsync,
/// hard links, opening without waiting on a pipe, and the kind and size of an open file.
/// Linux and macOS only; every call returns -1 with errno set on failure.
/// </summary>
internal static partial class PosixCalls
{
    public const int NoSuchEntry = 2;
    public const int Exists = 17;
    public const int InvalidArgument = 22;
    public const int LinuxNotSupported = 95;
    public const int MacNotSupported = 45;

    public const int TypeMask = 0xF000;
    public const int RegularFile = 0x8000;

    private const int LinuxNoBlockNoTerminal = 0x800 | 0x100 | 0x80000;
    private const int MacNoBlockNoTerminal = 0x4 | 0x20000 | 0x1000000;
    private const int LinuxDirectory = 0x10000;
    private const int MacDirectory = 0x100000;
    private const int StatxEmptyPath = 0x1000;
    private const int StatxTypeAndSize = 0x1 | 0x2 | 0x200;
    private const int CurrentFolder = -100;
    private const int PermissionMask = 0xFFF;

    public static int Errno => Marshal.GetLastPInvokeError();

    /// <summary>Opens for reading without waiting for a writer on a pipe or taking a terminal.</summary>
    public static int OpenToRead(string path) => Open(path, OperatingSystem.IsMacOS() ? MacNoBlockNoTerminal : LinuxNoBlockNoTerminal);

    public static int OpenFolder(string path) => Open(path, OperatingSystem.IsMacOS() ? MacDirectory : LinuxDirectory);

    /// <summary>The file type bits of st_mode and the size of an open file; false with errno set.</summary>
    public static unsafe bool Describe(int descriptor, out int type, out long size)
    {
        var found = Stat(descriptor, null, out var mode, out size);
        type = mode & TypeMask;
        return found;
    }

    /// <summary>The permission bits of the file at the path, following links; -1 when there is none, -2 when they cannot be told.</summary>
    public static unsafe int Permissions(string path) =>
        Stat(-1, path, out var mode, out _) ? mode & PermissionMask : Errno == NoSuchEntry ? -1 : -2;

    private static unsafe bool Stat(int descriptor, string? path, out int mode, out long size)
    {
        var buffer = stackalloc byte[256];
        int result;
        if (OperatingSystem.IsMacOS())
        {
            // The 64-bit inode layout of struct stat: st_mode at 4, st_size at 96.
            var x64 = RuntimeInformation.ProcessArchitecture == Architecture.X64;
            result = path is null
                ? x64 ? MacStatX64(descriptor, buffer) : MacStatArm(descriptor, buffer)
                : x64 ? MacPathStatX64(path, buffer) : MacPathStatArm(path, buffer);
            mode = *(ushort*)(buffer + 4);
            size = *(long*)(buffer + 96);
        }
        else
        {
            // struct statx has one layout on every Linux: stx_mode at 28, stx_size at 40.
            result = path is null
                ? Statx(descriptor, "", StatxEmptyPath, StatxTypeAndSize, buffer)
                : Statx(CurrentFolder, path, 0, StatxTypeAndSize, buffer);
            mode = *(ushort*)(buffer + 28);
            size = *(long*)(buffer + 40);
        }

        return result == 0;
    }

    /// <summary>
    /// Binds the calls a save makes that opening does not: a call's first use costs up to a millisecond,
    /// which the first save, often racing a quick exit, should not pay. Each call fails harmlessly.
    /// </summary>
    public static void Bind()
    {
        _ = Fsync(-1);
        _ = HardLink("", "");
        _ = Unlink("");
        _ = Rename("", "");
        _ = Permissions("");
    }

    public static string Message(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    public static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "link", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int HardLink(string existing, string name);

    [LibraryImport("libc", EntryPoint = "unlink", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Unlink(string path);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, int mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int MacStatArm(int descriptor, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int MacStatX64(int descriptor, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int MacPathStatArm(string path, byte* buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int MacPathStatX64(string path, byte* buffer);
}
