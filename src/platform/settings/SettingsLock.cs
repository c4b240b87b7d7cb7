namespace Fernhollow.Platform.Settings;

/// <summary>
/// Keeps one game at a time on a settings file. The lock is the open handle itself, so the OS
/// drops it with the process and a lock file left by a killed game never blocks the next start;
/// on Linux a claim on the store's name also holds when the lock file is deleted.
/// </summary>
internal sealed class SettingsLock : IDisposable
{
    // EWOULDBLOCK from flock on Linux and macOS; sharing and lock violations on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream file;
    private readonly StoreClaim? claim;

    private SettingsLock(FileStream file, StoreClaim? claim)
    {
        this.file = file;
        this.claim = claim;
    }

    public static SettingsLock Acquire(SettingsPaths paths)
    {
        FileStream file;
        try
        {
            file = new FileStream(paths.Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            throw new SettingsInUseException(paths, e);
        }

        try
        {
            return new SettingsLock(file, StoreClaim.Take(paths));
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        claim?.Dispose();
        file.Dispose();
    }
}
