namespace Fernhollow.Platform.Scene;

/// <summary>A behaviour with work in every fixed physics step.</summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}
