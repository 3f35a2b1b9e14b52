using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Graphics;
using Platform.Input;
using Platform.Input.Gestures;
using Platform.Particles;
using Platform.Services;
using Platform.Storage;
using Platform.UI;

namespace Platform.Hosting;

/// <summary>
/// Makes a running game: the core's objects and clock with every subsystem attached, and the
/// frame's phases in the order they run. A backend creates it and drives each frame through
/// <see cref="RunFrame"/>.
/// </summary>
public static class GameAssembly
{
    extension(Game)
    {
        public static Game Create(GameSetup setup)
        {
            var log = new Log { ToConsole = setup.LogToConsole };
            log.OpenFile(setup.Paths.LogFile);
            return new Game(log, setup.RealClock, game => Assemble(game, setup));
        }
    }

    extension(Game game)
    {
        /// <summary>
        /// One whole frame with the input read at its start; <paramref name="phaseTimes"/>, when
        /// given, receives the milliseconds of each phase.
        /// </summary>
        public void RunFrame(float deltaTime, InputSnapshot input, Span<double> phaseTimes = default)
        {
            game.Input.BeginFrame(input);
            game.RunPhases(deltaTime, phaseTimes);
        }

        /// <summary>Draws the current state once more, outside a frame; the window's screenshot uses it.</summary>
        public void Redraw() => game.RenderPass.Redraw();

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

    private static (string Name, Action Run)[] Assemble(Game game, GameSetup setup)
    {
        var systems = game.Systems;
        var log = game.Log;
        systems.Attach(new FileRequestTiming(setup.FileRequestsOnNextFrame));
        systems.Attach(new Input.Input());
        systems.Attach(new Application(setup.Display, setup.Paths, setup.PackagePath, setup.SystemLanguage, log, setup.RandomSeed));
        systems.Attach(new PreferenceStore(setup.Paths.PreferencesFile, log));
        var resources = systems.Attach(new ContentPackage(setup.PackagePath, log));
        var assets = systems.Attach(new ResourceCache(resources, log));
        systems.Attach(new GraphicsSystem());
        var renderPass = systems.Attach(new RenderPass(game));
        var ui = systems.Attach(new InterfaceSystem(game, setup.ReferenceScreen));
        var animation = systems.Attach(new AnimationSystem(game));
        var audio = systems.Attach(new AudioSystem(log, resources, setup.AudioDevice, setup.RealClock));
        var gestures = systems.Attach(new GestureSystem(game));
        systems.Attach(new ObjectPool(game));
        game.ReleasingUnused += () =>
        {
            assets.Sweep();
            game.Renderer?.ReleaseUnused();
        };
        var lifecycle = game.Lifecycle;

        // The frame, in order. Input comes first so that this frame's clicks and gestures are
        // seen by Update; animators step after the routines and raise their events after the
        // step; layout runs once everything that moves widgets has run.
        return
        [
            ("structural changes", () =>
            {
                game.SceneManager.ProcessPending();
                lifecycle.Flush();
            }),
            ("interface events", ui.DispatchEvents),
            ("gestures", gestures.Update),
            ("update", lifecycle.UpdateAll),
            ("routines", () => lifecycle.StepRoutines(endOfFrame: false)),
            ("animators", animation.Step),
            ("audio", audio.Step),
            ("safe point", lifecycle.Flush),
            ("layout", ui.Layout),
            ("render", renderPass.Redraw),
            ("end of frame", () => lifecycle.StepRoutines(endOfFrame: true)),
        ];
    }
}
