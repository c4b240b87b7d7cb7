/*
 * Hair styles to choose from; Short, being zero, is the default value.
 */
namespace Fernhollow;

public enum HairStyle
{
    Short,
    Bun,
    Curls,
    Bald,
}
