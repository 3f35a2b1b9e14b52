namespace TankColoring.Audio;

/// <summary>The audio manager's channels; the values index its players and volumes.</summary>
public enum E_AudioChanel
{
    Sound = 0,
    Music = 1,
    Voice = 2,
    Count = 3,
}
