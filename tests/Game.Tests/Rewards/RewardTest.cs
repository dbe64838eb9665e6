/*
 * Builds the world that the reward tests run in and gives them helpers to watch coins and sounds.
 * The constructor opens a complete world, and a derived class may call OpenRewards again to
 * replace it with one that lacks a part, has extra objects or uses a given data directory. A new
 * opening also brings a new recorder, so sound counts start from zero. Dispose closes the world
 * and then clears the static audio factory.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Rewards;
using Game.Sound;
using Game.Tests.Support;

namespace Game.Tests.Rewards
{
    /// <summary>
    /// A play canvas with the game's reward templates ("Wallet", "Coin", "Finish"), an application with its
    /// message queue and sound object playing into a recording device, and a stage; each part can be left out.
    /// </summary>
    public abstract class RewardTest : GameTest
    {
        protected RecordingAudio Audio { get; private set; } = new();
        protected RectTransform PlayCanvas { get; private set; } = null!;

        protected RewardTest() : base(GameWorld.Bare) => OpenRewards();

        protected void OpenRewards(bool canvas = true, bool walletTemplate = true, bool stage = true, Action<GameObject>? build = null, string? dataDirectory = null)
        {
            var audio = new RecordingAudio();
            // Must be set before Open, so that the world's sound is played into this recorder.
            AudioModule.DeviceFactory = () => audio;
            Audio = audio;
            var world = GameWorld.Play(app =>
            {
                var sound = new GameObject("Sound");
                sound.transform.SetParent(app.transform, false);
                sound.AddComponent<AudioSource>();
                sound.AddComponent<CSound>();
                new GameObject("EventSystem").AddComponent<EventSystem>();
                if (canvas)
                {
                    var root = new GameObject("PlayCanvas", typeof(RectTransform)) { layer = CLayerBase.UI };
                    root.AddComponent<Canvas>();
                    root.AddComponent<GraphicRaycaster>();
                    app.GetComponent<PlayBehaviour>().uiCanvas = root.AddComponent<CanvasBehaviour>();
                    // Assigned before build runs, so a test's build callback can already parent
                    // its own objects to the canvas.
                    PlayCanvas = (RectTransform)root.transform;
                }
                if (stage) new GameObject("Stage").AddComponent<StageBehaviour>();
                build?.Invoke(app);
            });
            // Keeps the world's own registration, which the with expression below replaces; the
            // new callback invokes it last.
            var register = world.Register;
            Open(world with
            {
                DataDirectory = dataDirectory,
                Register = () =>
                {
                    Content.Screens.RewardContent.Register();
                    // Registered after the reward content so that it overrides the real wallet
                    // template with one that yields nothing.
                    if (!walletTemplate) Resources.Register(Wallet.Template, () => null);
                    Resources.Register("Sounds/progress_sample", () => AudioClip.Create("progress_sample", 50, 1, 22050));
                    register?.Invoke();
                },
            });
            // Two frames run before the test gets control, so its first check sees objects that
            // have already been updated.
            Host.Steps(2);
        }

        /// <summary>The live coins, the first to set off first.</summary>
        protected static List<TakeItem> Coins() =>
            Engine.Object.FindObjectsOfType<TakeItem>().Where(c => c != null).OrderBy(c => c.delay).ToList();

        /// <summary>
        /// Counts how often the tick sound was played since the latest opening.
        /// </summary>
        protected int Ticks() => Audio.OneShots.FindAll(s => s.clip == "progress_sample").Count;

        /// <summary>Runs until every coin has landed (or ended), at most two seconds.</summary>
        protected void LandAll() => Host.RunUntil(() => Engine.Object.FindObjectsOfType<TakeItem>().Length == 0, 150, "every coin landed");

        public override void Dispose()
        {
            base.Dispose();
            // The factory is static, so without this it would still be in place for whatever test
            // runs next.
            AudioModule.DeviceFactory = null;
        }
    }
}
