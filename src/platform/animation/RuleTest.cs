/*
 * Picks the comparison ParameterRule.Holds makes against its threshold.
 */
namespace Fernhollow.Platform.Animation;

internal enum RuleTest
{
    Equal,
    Above,
    /// <summary>
    /// Strict, as Above is: a value at the threshold passes neither.
    /// </summary>
    Below,
}
