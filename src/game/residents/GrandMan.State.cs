/// <summary>The classic resident's last state as passed to its dispatcher; it hides the lifecycle state by the name its scene gives it.</summary>
public sealed partial class GrandMan
{
    public new enum State
    {
        Idle = 0,
        Moving = 1,
        Interaction = 2,
    }
}
