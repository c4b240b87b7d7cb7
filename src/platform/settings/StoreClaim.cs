using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Fernhollow.Platform.Settings;

/// <summary>
/// Linux: a name in the abstract socket namespace, made from the store's path and held for the
/// game's whole life. Nothing in the file system holds it, so deleting the lock file or the
/// folder lets no second game in; the system drops it with the process.
/// </summary>
internal sealed partial class StoreClaim : IDisposable
{
    private const ushort LocalFamily = 1;
    private const int StreamNoInherit = 1 | 0x80000;
    private const int StreamNoInheritNoWait = StreamNoInherit | 0x800;
    private const int AddressInUse = 98;
    private const int SocketLevel = 1;
    private const int PeerCredentials = 17;
    private const int Backlog = 16;
    private const int Attempts = 10;

    // The names this process holds: a child it starts keeps a copy of a released one until it runs its program.
    private static readonly HashSet<string> Held = [];

    private readonly int socket;
    private readonly string name;

    private StoreClaim(int socket, string name)
    {
        this.socket = socket;
        this.name = name;
        lock (Held)
        {
            Held.Add(name);
        }
    }

    /// <summary>
    /// Takes the store's name; throws SettingsInUseException when a game of this user holds it.
    /// Null where there is no such namespace or it cannot be used: the lock file then stands alone.
    /// </summary>
    public static StoreClaim? Take(SettingsPaths paths)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = "\0fernhollow/" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(paths.File)));
        Span<byte> address = stackalloc byte[sizeof(ushort) + name.Length];
        MemoryMarshal.Write(address, LocalFamily);
        Encoding.ASCII.GetBytes(name, address[sizeof(ushort)..]);

        // A name that goes away while it is looked at, or a copy left in a starting child, is tried again shortly.
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            var claim = Socket(LocalFamily, StreamNoInherit, 0);
            if (claim < 0)
            {
                return null;
            }

            if (Bind(claim, address, address.Length) == 0 && Listen(claim, Backlog) == 0)
            {
                return new StoreClaim(claim, name);
            }

            var errno = PosixCalls.Errno;
            _ = PosixCalls.Close(claim);
            switch (errno == AddressInUse ? Holder(address, name) : Holding.Stranger)
            {
                case Holding.AnotherGame:
                    throw new SettingsInUseException(paths, new IOException("the store's name is held", errno));
                case Holding.Stranger:
                    return null;
                default:
                    Thread.Sleep(attempt);
                    break;
            }
        }

        return null;
    }

    public void Dispose()
    {
        lock (Held)
        {
            Held.Remove(name);
        }

        _ = PosixCalls.Close(socket);
    }

    // Anyone may take any name, so a holder of another user's is not believed. This process's own name
    // is held while it is; a copy left in a child it starts goes away when the child runs its program.
    private static unsafe Holding Holder(ReadOnlySpan<byte> address, string name)
    {
        var probe = Socket(LocalFamily, StreamNoInheritNoWait, 0);
        if (probe < 0)
        {
            return Holding.Stranger;
        }

        try
        {
            var credentials = stackalloc uint[3];
            var length = 3 * sizeof(uint);
            if (Connect(probe, address, address.Length) != 0 || GetOption(probe, SocketLevel, PeerCredentials, credentials, ref length) != 0)
            {
                return Holding.Passing;
            }

            if (credentials[0] == (uint)Environment.ProcessId)
            {
                lock (Held)
                {
                    return Held.Contains(name) ? Holding.AnotherGame : Holding.Passing;
                }
            }

            return credentials[1] == GetUser() ? Holding.AnotherGame : Holding.Stranger;
        }
        finally
        {
            _ = PosixCalls.Close(probe);
        }
    }

    [LibraryImport("libc", EntryPoint = "socket", SetLastError = true)]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "bind", SetLastError = true)]
    private static partial int Bind(int socket, ReadOnlySpan<byte> address, int length);

    [LibraryImport("libc", EntryPoint = "listen", SetLastError = true)]
    private static partial int Listen(int socket, int backlog);

    [LibraryImport("libc", EntryPoint = "connect", SetLastError = true)]
    private static partial int Connect(int socket, ReadOnlySpan<byte> address, int length);

    [LibraryImport("libc", EntryPoint = "getsockopt", SetLastError = true)]
    private static unsafe partial int GetOption(int socket, int level, int name, uint* value, ref int length);

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUser();
}
