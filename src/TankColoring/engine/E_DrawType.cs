namespace TankColoring.Engine;

/// <summary>What a tap on the sheet does: only <see cref="Fill"/> paints.</summary>
public enum E_DrawType
{
    Brush = 0,
    Fill = 1,
}
