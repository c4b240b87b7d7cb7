using System.Runtime.InteropServices;

namespace Fernhollow.Desktop;

/// <summary>
/// The name the current GL context's driver gives its renderer, read from the system's GL library
/// (which the window's context was made through), and whether it names a software rasteriser.
/// </summary>
internal static class RendererName
{
    private const uint GlRenderer = 0x1F01;

    // The drivers that fill pixels on the processor: Mesa's, the Windows and macOS fallbacks, and the emulators.
    private static readonly string[] Software = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    /// <summary>The renderer's name, or null where the library or its answer cannot be had.</summary>
    public static unsafe string? Read()
    {
        foreach (var library in Libraries())
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            {
                var name = ((delegate* unmanaged<uint, byte*>)export)(GlRenderer);
                return name is null ? null : Marshal.PtrToStringUTF8((nint)name);
            }
        }

        return null;
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && Array.Exists(Software, word => renderer.Contains(word, StringComparison.OrdinalIgnoreCase));

    private static string[] Libraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
