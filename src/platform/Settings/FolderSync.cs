using System.Runtime.InteropServices;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Makes a rename in a folder durable. On Linux and macOS a rename lives in the folder's own
/// data, which only an fsync of the folder puts on disk; Windows has no such call.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // Best effort: some file systems refuse to sync a folder, and the file itself is already whole on disk.
        var descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            return;
        }

        _ = Fsync(descriptor);
        _ = Close(descriptor);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
