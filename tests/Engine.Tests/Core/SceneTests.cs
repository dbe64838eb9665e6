/*
 * Checks scene loading and unloading through SceneManager, with the probes' trace showing when
 * scene objects are created and destroyed. The constructor registers two build scenes. A typical
 * test boots Title, asks for a load or unload, and runs a frame with Host.Step, because the work
 * is done in the frame and not in the call. Requests for unknown scenes differ: they fail inside
 * the call. Two tests make a listener and a module throw, and expect the operation to complete all
 * the same.
 */
using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Build list, loads and unloads, handles while loading, active scene, kept objects.</summary>
    public sealed class SceneTests : CoreTest
    {
        /// <summary>
        /// xUnit makes a new instance for each test, so each starts with both scenes registered.
        /// The probe on each scene's object puts that object's name into the trace.
        /// </summary>
        public SceneTests()
        {
            SceneManager.RegisterBuildScene(0, "Title", _ => new GameObject("TitleObj", typeof(Probe)));
            SceneManager.RegisterBuildScene(1, "Play", _ => new GameObject("PlayObj", typeof(Probe)));
        }

        sealed class Loader : Behaviour
        {
            public AsyncOperation? op;
            public int atFrame = 2;
            /// <summary>
            /// Frame 2 puts the request inside an update phase. Such a load finishes in frame 3,
            /// not in the scene phase of frame 2, whereas a load asked for between frames finishes
            /// in the very next frame.
            /// </summary>
            public override void Update() { if (Time.frameCount == atFrame) op = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive); }
        }

        [Fact]
        public void LoadSceneAsync_BegunInUpdate_FinishesNextFrameWithHandleVisibleMeanwhile()
        {
            Host.Boot(0);
            var loader = new GameObject("L").AddComponent<Loader>();
            Host.Steps(2);
            var op = loader.op!;
            var scene = SceneManager.GetSceneByBuildIndex(1);
            Assert.NotNull(scene);
            Assert.Equal("Play", scene!.name);
            Assert.False(scene.isLoaded);
            Assert.False(op.isDone);
            Assert.DoesNotContain("PlayObj.create", Trace.All);

            int fired = 0;
            // Subscribed while the operation is pending. The callback looks for PlayObj.create, so
            // completion has to come after the creation steps of the scene's objects.
            op.completed += o => { fired++; Assert.Contains("PlayObj.create", Trace.All); };
            Host.Step();
            Assert.True(op.isDone);
            Assert.False(op.failed);
            Assert.Equal(1f, op.progress);
            Assert.True(scene.isLoaded);
            Assert.Equal(1, fired);
            Assert.Equal(new[] { "PlayObj.create", "PlayObj.enable" }, Trace.InFrame(3, "create", "enable"));
            Assert.Single(scene.GetRootGameObjects());
        }

        [Fact]
        public void LoadSceneAsync_Single_UnloadsOthersWithDestructionStepsAndKeepsKeptObjects()
        {
            Host.Boot(0);
            var kept = new GameObject("Kept", typeof(Probe));
            Object.KeepAcrossScenes(kept);
            var title = SceneManager.GetActiveScene();
            var titleObj = GameObject.Find("TitleObj");
            Host.Step();

            var modes = new List<LoadSceneMode>();
            // Added after the boot, so the list holds just the mode of the load below.
            SceneManager.sceneLoaded += (_, mode) => modes.Add(mode);
            SceneManager.LoadSceneAsync(1);
            Host.Step();

            Assert.Equal(1, Trace.Count("TitleObj.destroy"));
            Assert.True(titleObj == null);
            Assert.False(title.isLoaded);
            Assert.True(kept != null);
            Assert.Equal(0, Trace.Count("Kept.destroy"));
            Assert.Equal("Play", SceneManager.GetActiveScene().name);
            Assert.Equal(new[] { LoadSceneMode.Single }, modes);
            Assert.NotNull(GameObject.Find("Kept"));
        }

        [Fact]
        public void LoadSceneAsync_Additive_BothLoadedActiveUnchangedUntilSet()
        {
            var title = Host.Boot(0)!;
            var op = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
            Host.Step();
            Assert.True(op.isDone);
            Assert.Equal(2, SceneManager.sceneCount);
            // An additive load leaves the active scene as it was, and new objects join the active
            // scene. InTitle therefore lands in Title, and InPlay in Play once SetActiveScene has
            // switched.
            Assert.Same(title, SceneManager.GetActiveScene());

            var made = new GameObject("InTitle");
            Assert.Same(title, made.scene);
            var play = SceneManager.GetSceneByName("Play")!;
            Assert.True(SceneManager.SetActiveScene(play));
            Assert.Same(play, new GameObject("InPlay").scene);
        }

        [Fact]
        public void UnloadSceneAsync_RunsDestructionStepsAndLeavesHandleNotLoaded()
        {
            Host.Boot(0);
            SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
            Host.Step();
            var play = SceneManager.GetSceneByName("Play")!;
            var obj = GameObject.Find("PlayObj");
            var op = SceneManager.UnloadSceneAsync(play)!;
            // The unload waits for the next frame, so the operation is still open here. Afterwards
            // the old handle can still be asked but reports neither loaded nor valid, and a search
            // by name gives null.
            Assert.False(op.isDone);
            Host.Step();
            Assert.True(op.isDone);
            Assert.True(obj == null);
            Assert.Equal(1, Trace.Count("PlayObj.destroy"));
            Assert.False(play.isLoaded);
            Assert.False(play.IsValid());
            Assert.Null(SceneManager.GetSceneByName("Play"));
        }

        [Fact]
        public void UnloadSceneAsync_LastScene_NewObjectsDoNotJoinKeptOnes()
        {
            var title = Host.Boot(0)!;
            SceneManager.UnloadSceneAsync(title);
            Host.Step();
            // No scene is left at this point, yet the new object must get one. It must not be the
            // one for kept objects, or the single load below would spare it.
            var made = new GameObject("After");
            Assert.NotNull(made.scene);
            Assert.NotEqual("KeepAcrossScenes", made.scene!.name);
            SceneManager.LoadSceneAsync(1);
            Host.Step();
            // The variable still holds a reference, so it is the engine's own == operator that
            // makes a destroyed object equal to null; Assert.Null would look at the reference
            // itself.
            Assert.True(made == null);
        }

        [Theory]
        [InlineData(7)]
        [InlineData(-1)]
        public void LoadSceneAsync_UnknownIndex_LogsErrorAndFails(int index)
        {
            Host.Boot(0);
            // The operation comes back already done and failed. A load in this default mode
            // replaces Title when it succeeds, so the check after one more frame shows that a
            // failed load leaves the active scene alone.
            var op = SceneManager.LoadSceneAsync(index);
            Assert.True(op.isDone);
            Assert.True(op.failed);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains(index.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            Host.Step();
            Assert.Equal("Title", SceneManager.GetActiveScene().name);
        }

        [Fact]
        public void LoadSceneAsync_UnknownName_LogsErrorAndFails()
        {
            var op = SceneManager.LoadSceneAsync("Nowhere");
            Assert.True(op.failed);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("Nowhere"));
        }

        [Fact]
        public void SceneLoadedCallback_Throws_LoggedAndOperationStillCompletes()
        {
            Host.Boot(0);
            SceneManager.sceneLoaded += (_, _) => throw new InvalidOperationException("listener");
            var op = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
            Host.Step();
            Assert.True(op.isDone);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("listener"));
        }

        [Fact]
        public void LoadScene_Immediate_FinishesAtThisFramesScenePhase()
        {
            Host.Boot(0);
            // PlayObj.create is recorded in frame 1, while this call is made in frame 0: the
            // request waits for the frame's scene phase.
            SceneManager.LoadScene(1);
            Host.Step();
            Assert.Equal("Play", SceneManager.GetActiveScene().name);
            Assert.Contains("PlayObj.create", Trace.InFrame(1));
        }

        [Fact]
        public void KeepAcrossScenes_ChildObject_KeepsItsRoot()
        {
            Host.Boot(0);
            var root = new GameObject("KeptRoot");
            var child = new GameObject("KeptChild");
            child.transform.SetParent(root.transform);
            // Called with a component of the child, yet the root must survive too, since
            // destroying the root along with Title would take the child with it.
            Object.KeepAcrossScenes(child.AddComponent<Probe>());
            SceneManager.LoadSceneAsync(1);
            Host.Step();
            Assert.True(root != null);
            Assert.True(child != null);
        }

        sealed class BadModule : EngineModule
        {
            public override void SceneLoaded(Scene scene) => throw new InvalidOperationException("module boom");
        }

        [Fact]
        public void ModuleSceneLoaded_Throws_LoggedAndOperationStillCompletes()
        {
            // Asking for the module brings it into the runtime, so that its SceneLoaded is called
            // when Play loads.
            Host.Runtime.GetModule<BadModule>();
            var op = SceneManager.LoadSceneAsync(1);
            Host.Step();
            Assert.True(op.isDone);
            Assert.Equal("Play", SceneManager.GetActiveScene().name);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("module boom"));
        }
    }
}
