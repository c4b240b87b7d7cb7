namespace Fernhollow.Platform.Settings;

/// <summary>What reading one file's bytes found; Detail says why it could not be read.</summary>
internal readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, string Detail)
{
    public static FileRead Missing => new(FileReadStatus.Missing, [], "");

    public static FileRead Of(byte[] bytes) => new(FileReadStatus.Read, bytes, "");

    public static FileRead Special(string detail) => new(FileReadStatus.Special, [], detail);

    public static FileRead TooLarge(string detail) => new(FileReadStatus.TooLarge, [], detail);

    public static FileRead Failed(string detail) => new(FileReadStatus.Failed, [], detail);
}
