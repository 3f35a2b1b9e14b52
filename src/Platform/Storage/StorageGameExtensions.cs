using Platform.Core;

namespace Platform.Storage;

/// <summary>The stores of a game: its preferences, content package and decoded resources.</summary>
public static class StorageGameExtensions
{
    extension(Game game)
    {
        public PreferenceStore Preferences => game.Systems.Get<PreferenceStore>();
        public ContentPackage Resources => game.Systems.Get<ContentPackage>();

        /// <summary>Decoded resources by path: texts, textures and sprites.</summary>
        public ResourceCache Assets => game.Systems.Get<ResourceCache>();

        /// <summary>See <see cref="FileRequestTiming"/>.</summary>
        public bool FileRequestsOnNextFrame => game.Systems.Get<FileRequestTiming>().OnNextFrame;
    }
}
