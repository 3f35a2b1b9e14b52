namespace TankColoring.Audio;

/// <summary>The audio channels; the values index the manager's arrays.</summary>
public enum E_AudioChanel
{
    Sound = 0,
    Music = 1,
    Voice = 2,
    Count = 3,
}
