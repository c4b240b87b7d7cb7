namespace Fernhollow.App.Tests.Robustness;

/// <summary>
/// The files one start finds: the store file, its backup and the temporary file of a save cut short,
/// each of them possibly missing.
/// </summary>
internal sealed record StoreCase(string Name, StoreFile? Main, StoreFile? Backup = null, StoreFile? Temp = null)
{
    public void Lay(string storePath)
    {
        Write(storePath, Main);
        Write(storePath + ".bak", Backup);
        Write(storePath + ".tmp", Temp);
    }

    public override string ToString() => Name;

    private static void Write(string path, StoreFile? file)
    {
        if (file is not null)
        {
            File.WriteAllBytes(path, file.Content);
        }
    }
}
