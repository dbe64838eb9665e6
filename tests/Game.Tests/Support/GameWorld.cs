using System;
using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Tests.Support
{
    /// <summary>
    /// What a test's headless host holds before the test runs: the content it registers, the build scene it
    /// loads, whether it then waits for a stage, its data folder and the seconds each frame advances.
    /// </summary>
    public sealed record GameWorld
    {
        /// <summary>Registers build scenes and templates before anything runs; nothing when null.</summary>
        public Action? Register { get; init; }

        /// <summary>The build scene loaded at start; none when null (objects land in the engine's own scene).</summary>
        public int? Boot { get; init; } = 0;

        /// <summary>Runs frames after the boot until the first stage is in place (the whole game only).</summary>
        public bool WaitForStage { get; init; }

        /// <summary>When set, the stage scene the game moves on to once its first stage is in place.</summary>
        public SceneIndex? Stage { get; init; }

        /// <summary>Folder of the stored settings; a temporary one, deleted afterwards, when null.</summary>
        public string? DataDirectory { get; init; }

        /// <summary>Seconds each frame advances once the world is ready; the whole game boots in sixtieths.</summary>
        public float FrameSeconds { get; init; } = 1f / 60f;

        /// <summary>A host with no build list: objects made by the test land in the engine's own scene.</summary>
        public static GameWorld Bare => new() { Boot = null };

        /// <summary>Build scene 0 with nothing in it.</summary>
        public static GameWorld Empty => OneScene("Empty", () => { });

        /// <summary>Build scene 0 with an application object and its message queue.</summary>
        public static GameWorld Queue => OneScene("Startup", () => Application(play: false));

        /// <summary>
        /// Build scene 0 with the game's layers, an application object with a play object and a message queue,
        /// and whatever <paramref name="build"/> adds; it is given the application object and runs while the
        /// scene is built, so its components are created with their designer fields set.
        /// </summary>
        public static GameWorld Play(Action<GameObject>? build = null) => OneScene("Play", () =>
        {
            foreach (var (number, name) in GameLayers.All) LayerMask.SetLayerName(number, name);
            var app = Application(play: true);
            build?.Invoke(app);
        });

        /// <summary>The whole game booted from build scene 0, run until the first stage is in place.</summary>
        public static GameWorld WholeGame => new() { Register = Content.GameContent.Register, WaitForStage = true };

        /// <summary>The whole game moved on to the given stage scene after its first stage.</summary>
        public static GameWorld WholeGameAt(SceneIndex stage) => WholeGame with { Stage = stage };

        /// <summary>A build list of one scene, filled by <paramref name="build"/>.</summary>
        public static GameWorld OneScene(string name, Action build) =>
            new() { Register = () => SceneManager.RegisterBuildScene(0, name, _ => build()) };

        static GameObject Application(bool play)
        {
            var app = new GameObject("Application");
            app.AddComponent<ApplicationBehaviour>();
            if (play) app.AddComponent<PlayBehaviour>();
            var queue = new GameObject("MessageQueue");
            queue.transform.SetParent(app.transform, false);
            queue.AddComponent<CMessageQueue>();
            return app;
        }
    }
}
