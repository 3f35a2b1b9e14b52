/*
 * Pairs each resource path with the method that renders it. Building the list renders nothing;
 * AudioGenerator.WriteAll calls the delegates in parallel, so paths must be distinct.
 */
using Audio.Music;
using Audio.Sounds;

namespace Audio.Catalogue;

/// <summary>Every sound and music loop of the game.</summary>
public static class AudioCatalogue
{
    public static readonly IReadOnlyList<AudioAsset> All =
    [
        new("Sounds/Click", ClickSound.Render),
        new("Sounds/Coins", CoinsSound.Render),
        new("Sounds/Reward", RewardSound.Render),
        new("Sounds/TaskComplete", TaskCompleteSound.Render),
        new("Music/Menu", MenuMusic.Render),
        new("Music/Game", GameMusic.Render),
    ];
}
