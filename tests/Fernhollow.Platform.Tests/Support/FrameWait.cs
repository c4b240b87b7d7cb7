using System.Collections;
using Fernhollow.Platform.Timing;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>A routine object that can be started again once it has ended: it waits one frame, then ends, or ends at once.</summary>
internal sealed class FrameWait : IEnumerator<Wait>
{
    private bool waited;

    public Wait Current => Wait.Frame;

    object IEnumerator.Current => Current;

    public FrameWait Again()
    {
        waited = false;
        return this;
    }

    public FrameWait Done()
    {
        waited = true;
        return this;
    }

    public bool MoveNext()
    {
        if (waited)
        {
            return false;
        }

        waited = true;
        return true;
    }

    public void Reset() => waited = false;

    public void Dispose()
    {
    }
}
