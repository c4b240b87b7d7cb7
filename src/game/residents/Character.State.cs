namespace Fernhollow;

public sealed partial class Character
{
    /// <summary>
    /// What <see cref="StateMachine"/> is asked to enter; the resident keeps no field of it. The name
    /// is the scene contract's and hides the behaviour's lifecycle state inside this class only.
    /// </summary>
    public new enum State
    {
        /// <summary>Between two targets: entering it asks for the next one.</summary>
        Idle = 0,

        /// <summary>Walking toward the target.</summary>
        Moving = 1,

        /// <summary>Playing an interaction at a piece of furniture.</summary>
        Interaction = 2,
    }
}
