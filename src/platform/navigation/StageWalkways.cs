using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Navigation;

/// <summary>A stage's walkways, among its systems.</summary>
public static class StageWalkways
{
    extension(Stage stage)
    {
        /// <summary>The walkable floor and the agents that walk on it.</summary>
        public Walkways Walkways => stage.Systems.Of(static s => new Walkways(s));
    }
}
