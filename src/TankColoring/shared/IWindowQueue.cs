namespace TankColoring.Shared;

/// <summary>What a change of screen asks of the open windows: that they all close at once.</summary>
public interface IWindowQueue
{
    /// <summary>Closes every open window without animations or events.</summary>
    void ClearTurnWindows();
}
