using System.Collections.Immutable;

namespace Fernhollow.App.CommandLine;

/// <summary>What the command line asks for.</summary>
public sealed record Options
{
    public const float DefaultFrameTime = 1f / 60;

    public bool Help { get; init; }

    public bool Version { get; init; }

    public string? Scene { get; init; }

    public string? SettingsPath { get; init; }

    /// <summary>The preferences file; null for the one beside the store.</summary>
    public string? PreferencesPath { get; init; }

    public bool Headless { get; init; }

    public float FrameTime { get; init; } = DefaultFrameTime;

    public double? Seconds { get; init; }

    // Immutable lists take a repeated option in logarithmic time: a script of many clicks parses in linear-logarithmic time.
    public ImmutableList<ScriptedClick> Clicks { get; init; } = [];

    public ImmutableList<ScriptedKey> Keys { get; init; } = [];

    public ImmutableList<SettingAssignment> Settings { get; init; } = [];

    public bool DumpSettings { get; init; }

    public bool Autoplay { get; init; }

    public bool Report { get; init; }

    /// <summary>Windowed: draw as fast as the machine allows, to measure what a frame costs.</summary>
    public bool Unpaced { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? ExportPath { get; init; }

    public string? ImportPath { get; init; }

    public bool ListSnapshots { get; init; }

    /// <summary>Whether the command line asks to move progress in or out instead of playing.</summary>
    public bool Carries => ExportPath is not null || ImportPath is not null || ListSnapshots;
}
