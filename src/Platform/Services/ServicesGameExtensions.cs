using Platform.Core;
using Platform.Storage;

namespace Platform.Services;

public static class ServicesGameExtensions
{
    extension(Game game)
    {
        public Application Application => game.Systems.Get<Application>();

        /// <summary>
        /// Tells every enabled component that the application went to the background or came back,
        /// inside this game's scope: hosts raise it between frames. Going away, then writes the
        /// preferences out, as a game in the background may be killed.
        /// </summary>
        public void Pause(bool paused)
        {
            using (game.Enter())
                game.Lifecycle.Pause(paused);
            if (paused)
                game.Preferences.Flush();
        }

        /// <summary>
        /// Ends the run in order, in this game's scope, whatever ended the loop: the first call raises
        /// the application's Quitting (screens save there); later ones do nothing.
        /// </summary>
        public void Quit()
        {
            using (game.Enter())
                game.Application.Quit();
        }
    }
}
