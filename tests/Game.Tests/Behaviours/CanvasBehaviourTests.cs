using Engine;
using Object = Engine.Object;
using System;
using Engine.Hosting;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Core;
using Xunit;

namespace Game.Tests.Road
{
    /// <summary>Single components in an empty scene.</summary>
    public class PartsTests : IDisposable
    {
        readonly HeadlessHost m_host;

        public PartsTests()
        {
            GameStatics.Reset();
            m_host = new HeadlessHost(register: () => SceneManager.RegisterBuildScene(0, "Empty", _ => { }));
            m_host.Boot(0);
        }

        public void Dispose()
        {
            m_host.Dispose();
            Screen.Reset();
            GameStatics.Reset();
        }

        static T Inactive<T>(string name, out GameObject go) where T : Component
        {
            go = new GameObject(name, typeof(RectTransform));
            go.SetActive(false);
            return go.AddComponent<T>();
        }

        [Theory]
        [InlineData(CanvasDepth.BACKGROUND, 2, -8f)]
        [InlineData(CanvasDepth.UI, 0, 10f)]
        [InlineData(CanvasDepth.CONTENT_UI, -1, 4f)]
        public void CanvasCamera_TakesItsDepthFromClassAndOffset_AndSeesOnlyTheInterfaceLayer(CanvasDepth depth, int offset, float expected)
        {
            var cb = Inactive<CanvasBehaviour>("Canvas", out var go);
            go.AddComponent<Canvas>();
            cb.nDepth = depth;
            cb.nDepthOffset = offset;
            go.SetActive(true);

            var cam = cb.Camera().Camera();
            Assert.Equal(expected, cam.depth);
            Assert.True(cam.orthographic);
            Assert.Equal(-10f, cam.nearClipPlane);
            Assert.Equal(10f, cam.farClipPlane);
            Assert.Equal(CUtility.LayerToMask(CLayerBase.UI), cam.cullingMask);
            Assert.Equal(CameraClearFlags.Depth, cam.clearFlags);
            Assert.Equal("Camera", cam.gameObject.name);
            Assert.Same(cam, cb.Canvas().worldCamera);
            Assert.Equal(RenderMode.ScreenSpaceCamera, cb.Canvas().renderMode);
            Assert.Contains(cb, CanvasBehaviour.GetList());
        }

        [Theory]
        // Upright portrait, a notch at the top: only the top is inset (screen positions start at the lower left).
        [InlineData(ScreenOrientation.Portrait, 540, 960, 0, 0, 540, 900, 0, 0, 0, -60)]
        [InlineData(ScreenOrientation.Portrait, 540, 960, 0, 0, 540, 960, 0, 0, 0, 0)]
        // Landscape keeps the frame centred on the larger margin.
        [InlineData(ScreenOrientation.LandscapeLeft, 2400, 1080, 90, 0, 2310, 1080, 90, 0, -90, 0)]
        public void SafeAreaFrame_IsInsetByTheScreensSafeArea(ScreenOrientation orientation, int w, int h,
            float x, float y, float sw, float sh, float minX, float minY, float maxX, float maxY)
        {
            Screen.SetSize(w, h);
            Screen.orientation = orientation;
            Screen.safeArea = new Rect(x, y, sw, sh);
            var cb = new GameObject("Canvas", typeof(RectTransform)).AddComponent<CanvasBehaviour>();

            var frame = cb.safeArea.Transform();
            Assert.Equal("SafeArea", frame.gameObject.name);
            Assert.Equal(new Vector2(minX, minY), frame.offsetMin);
            Assert.Equal(new Vector2(maxX, maxY), frame.offsetMax);
        }

        [Fact]
        public void DestroyedCanvas_LeavesTheListAndIsNotPicked()
        {
            var cb = new GameObject("Canvas", typeof(RectTransform)).AddComponent<CanvasBehaviour>();
            Assert.Contains(cb, CanvasBehaviour.GetList());
            Object.Destroy(cb.gameObject);
            m_host.Step();
            Assert.DoesNotContain(cb, CanvasBehaviour.GetList());
            Assert.Null(CanvasBehaviour.Pick(new Vector2(10f, 10f)));
        }

        [Theory]
        [InlineData(true, false, "12", "12", "")]
        [InlineData(false, true, "12", "", "12")]
        [InlineData(true, true, "12", "12", "old")]   // the plain text wins
        [InlineData(false, false, "12", "", "")]
        public void TextBehaviourSet_WritesThePlainTextFirst(bool plain, bool rich, string value, string plainAfter, string richAfter)
        {
            var go = new GameObject("Text", typeof(RectTransform));
            var p = plain ? go.AddComponent<Text>() : null;
            var child = new GameObject("Rich", typeof(RectTransform));
            child.transform.SetParent(go.transform, false);
            var r = rich ? child.AddComponent<RichText>() : null;
            if (r != null) r.text = "old";
            var t = go.AddComponent<TextBehaviour>();
            t.Set(value);
            if (p != null) Assert.Equal(plainAfter, p.text);
            if (r != null) Assert.Equal(richAfter == "" ? value : richAfter, r.text);
        }

        [Fact]
        public void TextBehaviourSetObject_NullDoesNothingAndANumberWritesItsDigits()
        {
            var go = new GameObject("Text", typeof(RectTransform));
            var p = go.AddComponent<Text>();
            p.text = "keep";
            var t = go.AddComponent<TextBehaviour>();
            t.Set((object)null);
            Assert.Equal("keep", p.text);
            t.Set((object)7);
            Assert.Equal("7", p.text);
        }

        [Fact]
        public void EffectPool_ListsEachSpawnOnceInOrderAndClearRemovesTheLiving()
        {
            Resources.Register("Effects/Test", () => new GameObject("TestEffect"));
            Resources.Register("Effects/Marked", () =>
            {
                var marked = new GameObject("Marked");
                marked.AddComponent<EffectBehaviour>();
                return marked;
            });

            Assert.Null(CEffectPool.ON(Vector3.zero, "Effects/Nothing"));
            Assert.Null(CEffectPool.ON(Vector3.zero, ""));
            var a = CEffectPool.ON(new Vector3(1f, 2f, 3f), "Effects/Test");
            var b = CEffectPool.ON((Transform)null, "Effects/Test");
            var c = CEffectPool.ON(Vector3.zero, "Effects/Marked");
            Assert.Equal(new Vector3(1f, 2f, 3f), a.position);
            Assert.Equal(3, CEffectPool.Effects.Count);
            Assert.Single(c.GetComponents<EffectBehaviour>());

            Object.Destroy(b.gameObject);
            m_host.Step();
            Assert.Equal(2, CEffectPool.Effects.Count);
            Assert.Same(a.gameObject, CEffectPool.Effects[0].gameObject);
            Assert.Same(c.gameObject, CEffectPool.Effects[1].gameObject);

            CEffectPool.Clear();
            Assert.Empty(CEffectPool.Effects);
            Assert.True(a != null);   // destruction lands after the frame
            m_host.Step();
            Assert.True(a == null && c == null);
        }

        [Fact]
        public void EffectPoolAtPosition_KeepsTheTemplatesRotation()
        {
            var turned = Quaternion.Euler(0f, 90f, 0f);
            var template = new GameObject("TurnedEffect");
            template.transform.rotation = turned;
            template.SetActive(false);
            Resources.Register("Effects/Turned", () => template);

            var byPath = CEffectPool.ON(new Vector3(1f, 0f, 0f), "Effects/Turned");
            var byTemplate = CEffectPool.ON(new Vector3(0f, 2f, 0f), template);

            foreach (var t in new[] { byPath, byTemplate })
                Assert.True(Quaternion.Angle(turned, t.rotation) < 0.01f);
            Assert.Equal(new Vector3(0f, 2f, 0f), byTemplate.position);
            Assert.Equal(2, CEffectPool.Effects.Count);
        }

        [Fact]
        public void ListenerGold_AnswersTheDesignersTargetOrNone()
        {
            Assert.Null(InterfaceEventListener.Gold());
            var go = new GameObject("Listener", typeof(RectTransform));
            var listener = go.AddComponent<InterfaceEventListener>();
            Assert.Null(InterfaceEventListener.Gold());
            var target = new GameObject("GoldTarget").transform;
            listener.m_gold = target;
            Assert.Same(target, InterfaceEventListener.Gold());
            Object.Destroy(target.gameObject);
            m_host.Step();
            Assert.Null(InterfaceEventListener.Gold());
        }

        [Fact]
        public void ListenerStatics_WithoutAListener_DoNothing()
        {
            InterfaceEventListener.Main(true);
            InterfaceEventListener.Play(true);
            InterfaceEventListener.Level(true);
            InterfaceEventListener.Level("LEVEL 9");
            InterfaceEventListener.Score(5);
            Assert.Null(InterfaceEventListener.Canvas());
            Assert.Null(InterfaceEventListener.GetPlayScreen());
            Assert.Null(InterfaceEventListenerBase.MissionController());
        }

        [Fact]
        public void InterfaceSince_ScaledTimeRunsAtTheTimeScale()
        {
            var view = new GameObject("View", typeof(RectTransform)).AddComponent<InterfaceBehaviour>();
            Time.timeScale = 0.5f;
            m_host.Steps(10);
            Assert.Equal(view.Since(true) * 0.5f, view.Since(false), 3);
            Time.timeScale = 1f;
            var scroll = view.ScrollView();
            Assert.Null(scroll);
            Assert.True(view.Release());
            Assert.True(view != null);
            m_host.Step();
            Assert.True(view == null);
        }
    }
}
