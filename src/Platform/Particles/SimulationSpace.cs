namespace Platform.Particles;

/// <summary>Where particles live once emitted: moving with their system's object, or left behind in the world.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
