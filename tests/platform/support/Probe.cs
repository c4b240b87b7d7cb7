/*
 * Records the calls a stage makes on a behaviour as "label:step" lines, so that tests can compare
 * their order.
 */
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>Writes each lifecycle step it receives into a shared timeline.</summary>
internal class Probe : SceneBehaviour, IFrameStep, IPhysicsStep
{
    public List<string> Timeline { get; set; } = [];

    public string Label { get; set; } = "";

    /// <summary>
    /// Off by default, which leaves only the lifecycle lines in the timeline.
    /// </summary>
    public bool LogFrames { get; set; }

    public Action<Probe>? OnCreate { get; set; }

    public Action<Probe>? OnFirst { get; set; }

    protected internal override void OnCreated()
    {
        Timeline.Add($"{Label}:created");
        // Runs after the line is added, so whatever the callback logs follows it.
        OnCreate?.Invoke(this);
    }

    protected internal override void OnFirstActive()
    {
        Timeline.Add($"{Label}:first");
        OnFirst?.Invoke(this);
    }

    protected internal override void OnDisabled() => Timeline.Add($"{Label}:disabled");

    /// <summary>
    /// Gives the copy a list of its own, starting with the lines so far; otherwise both would write
    /// to one list.
    /// </summary>
    protected internal override void OnCopied(TemplateCopy copy) => Timeline = [.. Timeline];

    public void OnFrame()
    {
        if (LogFrames)
        {
            Timeline.Add($"{Label}:frame");
        }
    }

    public void OnPhysicsStep()
    {
        if (LogFrames)
        {
            Timeline.Add($"{Label}:physics");
        }
    }
}
