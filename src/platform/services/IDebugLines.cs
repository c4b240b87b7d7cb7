using System.Numerics;

namespace Fernhollow.Platform.Services;

/// <summary>Developer overlay lines, such as paths and reach radii; they last for the frame they are added in.</summary>
public interface IDebugLines
{
    void Add(Vector3 start, Vector3 end, Rgba colour);
}
