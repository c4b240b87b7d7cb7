namespace Fernhollow;

/// <summary>A ladder whose every <see cref="countClickForOpen"/>-th purchase opens the next member of the current room.</summary>
public abstract class OpeningLadder(string key) : PurchaseLadder(key)
{
    /// <summary>At least 1; the facility scene refuses to build otherwise.</summary>
    public int countClickForOpen;

    public int GetProgress() => GetCount() % countClickForOpen;

    public bool IsAvailableOpen() => GetCount() % countClickForOpen == 0;
}
