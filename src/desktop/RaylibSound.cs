using System.Runtime.InteropServices;
using Fernhollow.Platform.Audio;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// The game's sounds heard through the audio library. Every effect is loaded with a few voices that
/// share its samples, made before play, so starting sounds costs a call each and allocates nothing;
/// loops stream from buffers kept in native memory and cross-fade at a change of scene. The player's
/// levels are read every frame; a minimised window is quiet, and M mutes and unmutes.
/// </summary>
internal sealed unsafe class RaylibSound : ISoundOutput, IDisposable
{
    private const int VoicesPerSound = 4;
    private const int SlotBits = 8;
    private const float FadeSeconds = 2f;

    private readonly SoundLevels levels;
    private readonly SoundKind[] kinds;
    private readonly Raylib_cs.Sound[] voices;
    private readonly int[] generations;
    private readonly int[] nextVoice;
    private readonly Music[] loops;
    private readonly nint[] loopData;
    private readonly float[] loopGain;
    private int loop = -1;

    private RaylibSound(SoundBank bank, SoundLevels levels, float[][] buffers)
    {
        this.levels = levels;
        kinds = new SoundKind[bank.Count];
        voices = new Raylib_cs.Sound[bank.Count * VoicesPerSound];
        generations = new int[voices.Length];
        nextVoice = new int[bank.Count];
        loops = new Music[bank.Count];
        loopData = new nint[bank.Count];
        loopGain = new float[bank.Count];
        for (var i = 0; i < bank.Count; i++)
        {
            kinds[i] = bank.KindOf(i);
            if (kinds[i] == SoundKind.Loop)
            {
                LoadLoop(i, buffers[i]);
            }
            else
            {
                LoadEffect(i, buffers[i]);
            }
        }
    }

    /// <summary>The output heard through the device, or null where no device plays (the caller says so).</summary>
    public static RaylibSound? Open(SoundCounter counter, float[][] buffers) =>
        SoundDevice.Open() ? new RaylibSound(counter.Bank, counter.Levels, buffers) : null;

    public int Start(int sound, float volume, float pan, float pitch)
    {
        if (kinds[sound] != SoundKind.Effect)
        {
            return -1;
        }

        // The voice that started longest ago: a free one, or the oldest, cut short.
        var slot = (sound * VoicesPerSound) + nextVoice[sound];
        nextVoice[sound] = (nextVoice[sound] + 1) % VoicesPerSound;
        var voice = voices[slot];
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f) * levels.EffectsGain(quiet: false));
        Raylib.SetSoundPan(voice, 0.5f - (Math.Clamp(pan, -1f, 1f) * 0.5f));
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
        generations[slot]++;
        return (generations[slot] << SlotBits) | slot;
    }

    public void Stop(int voice)
    {
        var slot = voice & ((1 << SlotBits) - 1);
        if (voice >= 0 && slot < voices.Length && generations[slot] == voice >> SlotBits)
        {
            Raylib.StopSound(voices[slot]);
        }
    }

    public void PlayLoop(int loop)
    {
        if (loop == this.loop || kinds[loop] != SoundKind.Loop)
        {
            return;
        }

        this.loop = loop;
        if (!Raylib.IsMusicStreamPlaying(loops[loop]))
        {
            loopGain[loop] = 0f;
            Raylib.SeekMusicStream(loops[loop], 0f);
            Raylib.PlayMusicStream(loops[loop]);
        }
    }

    /// <summary>Once a frame: the levels, the mute key, the fades, and the loops' streams kept full.</summary>
    public void Update(float seconds)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.M))
        {
            levels.ToggleMute();
        }

        var quiet = Raylib.IsWindowMinimized();
        Raylib.SetMasterVolume(levels.Muted || quiet ? 0f : 1f);
        var step = seconds / FadeSeconds;
        for (var i = 0; i < loops.Length; i++)
        {
            if (kinds[i] != SoundKind.Loop || !Raylib.IsMusicStreamPlaying(loops[i]))
            {
                continue;
            }

            loopGain[i] = Math.Clamp(loopGain[i] + (i == loop ? step : -step), 0f, 1f);
            if (loopGain[i] <= 0f)
            {
                Raylib.StopMusicStream(loops[i]);
                continue;
            }

            Raylib.SetMusicVolume(loops[i], loopGain[i] * levels.MusicGain(quiet));
            Raylib.UpdateMusicStream(loops[i]);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == SoundKind.Loop)
            {
                Raylib.UnloadMusicStream(loops[i]);
                NativeMemory.Free((void*)loopData[i]);
                continue;
            }

            for (var v = 1; v < VoicesPerSound; v++)
            {
                Raylib.UnloadSoundAlias(voices[(i * VoicesPerSound) + v]);
            }

            Raylib.UnloadSound(voices[i * VoicesPerSound]);
        }

        Raylib.CloseAudioDevice();
    }

    private void LoadEffect(int sound, float[] samples)
    {
        var pcm = Pcm16(samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundBank.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            var first = Raylib.LoadSoundFromWave(wave);
            voices[sound * VoicesPerSound] = first;
            for (var v = 1; v < VoicesPerSound; v++)
            {
                voices[(sound * VoicesPerSound) + v] = Raylib.LoadSoundAlias(first);
            }
        }
    }

    /// <summary>A loop streams from a whole sound file in memory, which must stay put while it plays.</summary>
    private void LoadLoop(int sound, float[] samples)
    {
        var file = WaveFile.Of(Pcm16(samples), SoundBank.SampleRate);
        var data = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(data, file.Length));
        loopData[sound] = (nint)data;
        fixed (byte* type = ".wav\0"u8)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, file.Length);
            music.Looping = true;
            loops[sound] = music;
        }
    }

    private static short[] Pcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(samples[i] * short.MaxValue, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
