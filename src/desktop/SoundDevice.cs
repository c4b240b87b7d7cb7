using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Opens the audio device and tells whether a real one answered: where none can be had, the audio
/// library falls back to a device that plays into nothing, and says so only in its log.
/// </summary>
internal static class SoundDevice
{
    private static bool silentDevice;

    /// <summary>Whether sounds can be heard now; false leaves no device open.</summary>
    public static unsafe bool Open()
    {
        silentDevice = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Listen);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (Raylib.IsAudioDeviceReady() && !silentDevice)
        {
            return true;
        }

        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.CloseAudioDevice();
        }

        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Listen(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (line.Contains("NULL Playback Device", StringComparison.Ordinal) || line.Contains("miniaudio / Null", StringComparison.Ordinal))
        {
            silentDevice = true;
        }
    }
}
