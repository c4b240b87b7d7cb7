namespace Fernhollow.Platform.Animation;

/// <summary>
/// A fade from a state (or from any, -1) to another once a parameter passes its test: equal to
/// a bool, or above or below a threshold.
/// </summary>
internal readonly record struct ParameterRule(int From, int To, int Parameter, RuleTest Test, float Threshold, float Transition)
{
    public bool Holds(float value) => Test switch
    {
        RuleTest.Equal => value == Threshold,
        RuleTest.Above => value > Threshold,
        _ => value < Threshold,
    };
}
