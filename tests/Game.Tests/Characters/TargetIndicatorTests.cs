/*
 * Checks where a target indicator sits on the canvas, when it is visible and what distance it
 * prints. The constructor builds the camera and canvas that make world and canvas units equal, and
 * World adds the marker's template to the registered content. A test makes a target, turns an
 * indicator on for it and steps the host, since placing, showing and text all happen in the frame.
 * An indicator whose target lies in the inner area is hidden yet still follows it; outside, it is
 * held at the edge and shown.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Characters
{
    /// <summary>
    /// Target indicators on the main canvas. The fixture maps world x and y one to one onto the canvas: a 512 × 1024
    /// screen, an orthographic main camera at the origin showing 1024 units of height, and the game's own marker,
    /// 72 units square, so the inner area runs from −184 to 184 across and from −440 to 440 up.
    /// </summary>
    public class TargetIndicatorTests : GameTest
    {
        public TargetIndicatorTests() : base(World())
        {
            Screen.SetSize(512, 1024);
            var rig = new GameObject("CameraRig");
            var cameraObject = new GameObject("Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.SetParent(rig.transform, false);
            var camera = cameraObject.AddComponent<Camera>();
            camera.orthographic = true;
            // Orthographic size is half the visible height, so 512 shows 1024 units on 1024
            // pixels, one unit to a pixel.
            camera.orthographicSize = 512f;
            rig.AddComponent<CameraBehaviour>();

            var canvasObject = new GameObject("PlayCanvas", typeof(RectTransform)) { layer = 5 };
            canvasObject.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceCamera;
            var canvas = canvasObject.AddComponent<CanvasBehaviour>();
            // The canvas has a camera of its own, which needs the same size or world and canvas
            // positions would no longer match.
            canvas.Camera().Camera().orthographicSize = 512f;
            // Indicators are parented to this canvas, and none is made while it is null, so it
            // must be set before the first one is turned on.
            PlayBehaviourBase.This.uiCanvas = canvas;
        }

        static GameWorld World()
        {
            var world = GameWorld.Play();
            var scenes = world.Register;
            // The copy runs the world's earlier registration first, if there is one, and then adds
            // the marker's template, which the indicator is made from.
            return world with { Register = () => { scenes?.Invoke(); Content.Markers.TargetIndicatorTemplate.Register(); } };
        }

        /// <summary>
        /// The whole marker width is the margin, not half of it: 256 − 72 = 184 and 512 − 72 = 440.
        /// They are constants because the test attributes below use them.
        /// </summary>
        const float MaxX = 256f - 72f, MaxY = 512f - 72f;

        static Transform Target(float x, float y)
        {
            var target = new GameObject("Target").transform;
            // A depth of 10 puts the target in front of the camera at the origin; the distance
            // tests place their players relative to it.
            target.position = new Vector3(x, y, 10f);
            return target;
        }

        /// <summary>
        /// Get returns the indicator made last, so it has to be read straight after ON.
        /// </summary>
        static TargetIndicator Indicate(Transform target)
        {
            TargetIndicator.ON(target);
            return TargetIndicator.Get();
        }

        /// <summary>
        /// The first graphic sets the expected state and the others must agree with it, so a
        /// half-hidden marker fails here. A marker without active graphics counts as not shown.
        /// </summary>
        static bool Shown(TargetIndicator indicator)
        {
            bool? shown = null;
            foreach (var graphic in indicator.GetComponentsInChildren<Graphic>())
            {
                Assert.True(shown == null || shown == graphic.enabled, "the marker's graphics are shown and hidden together");
                shown = graphic.enabled;
            }
            return shown == true;
        }

        static Text DistanceText(TargetIndicator indicator) => indicator.GetComponentInChildren<Text>();

        static PlayerBehaviour MakePlayer(Vector3 at)
        {
            var go = new GameObject("Player");
            go.transform.position = at;
            return go.AddComponent<PlayerBehaviour>();
        }

        /// <summary>
        /// Each axis is clamped by itself. A target at x = 185 is still on the canvas, which
        /// reaches 256, but it is past 184, so the marker is held at 184 and shown.
        /// </summary>
        [Theory]
        [InlineData(100f, 50f, 100f, 50f, false)]      // well inside
        [InlineData(MaxX, 0f, MaxX, 0f, false)]         // exactly on maxX counts as inside
        [InlineData(-MaxX, -MaxY, -MaxX, -MaxY, false)]   // exactly on the lower-left corner of the inner area
        [InlineData(400f, 30f, MaxX, 30f, true)]        // beyond the right edge: y still follows
        [InlineData(185f, -300f, MaxX, -300f, true)]    // just past maxX, within the margin
        [InlineData(-600f, -900f, -MaxX, -MaxY, true)]  // beyond the lower-left corner
        [InlineData(600f, 900f, MaxX, MaxY, true)]      // beyond the upper-right corner
        [InlineData(0f, -700f, 0f, -MaxY, true)]        // below the bottom edge
        public void Indicator_TargetOnTheCanvas_IsPlacedOverItOrHeldInsideTheMarginAndShown(float x, float y, float ax, float ay, bool shown)
        {
            var indicator = Indicate(Target(x, y));

            Host.Step();

            Assert.Equal(new Vector2(ax, ay), indicator.Transform().anchoredPosition);
            Assert.Equal(shown, Shown(indicator));
        }

        [Fact]
        public void Indicator_TargetMovingOutAndBack_ShowsThenHidesTheMarker()
        {
            var target = Target(0f, 0f);
            var indicator = Indicate(target);
            Host.Step();
            Assert.False(Shown(indicator));

            // Only the target moves; the same indicator has to change its state in the next frame.
            target.position = new Vector3(1000f, 0f, 10f);
            Host.Step();
            Assert.True(Shown(indicator));

            target.position = new Vector3(-20f, 10f, 10f);
            Host.Step();
            Assert.False(Shown(indicator));
            Assert.Equal(new Vector2(-20f, 10f), indicator.Transform().anchoredPosition);
        }

        /// <summary>
        /// The upper limit is applied first and the lower one last. With a width of 300, x = 500 is
        /// cut to −44 and then raised to 44. In the last row the margin is 72 × 2 = 144, which
        /// gives 256 − 144 = 112.
        /// </summary>
        [Theory]
        [InlineData(0f, 300f, 1f, 44f)]     // margins of 300 make minX 44 and maxX −44: the last clamp leaves minX
        [InlineData(500f, 300f, 1f, 44f)]
        [InlineData(500f, 72f, 2f, 112f)]   // the margin is the whole scaled width
        public void Indicator_WideOrScaledMarker_UsesItsWholeScaledWidthAsTheMargin(float x, float width, float scale, float expectedX)
        {
            var indicator = Indicate(Target(x, 0f));
            // Changed after the indicator was made, so the margin must be worked out from the
            // current size and scale in the frame.
            indicator.Transform().sizeDelta = new Vector2(width, 72f);
            indicator.Transform().localScale = new Vector3(scale, 1f, 1f);

            Host.Step();

            Assert.Equal(expectedX, indicator.Transform().anchoredPosition.x);
            Assert.Equal(0f, indicator.Transform().anchoredPosition.y);
            Assert.True(Shown(indicator));
        }

        /// <summary>
        /// The fraction is cut off, not rounded: 12.9 gives 12 and 0.5 gives 0.
        /// </summary>
        [Theory]
        [InlineData(12.9f, "12m")]
        [InlineData(0.5f, "0m")]
        [InlineData(250f, "250m")]
        public void Indicator_WithAPlayer_ShowsTheWholeMetresToIt_AlsoWhileHidden(float distance, string text)
        {
            // Player and target differ in z alone, so the distance between them is exactly the
            // row's value; for 12.9 the player stands at z = −2.9.
            MakePlayer(new Vector3(100f, 50f, 10f - distance));
            var indicator = Indicate(Target(100f, 50f));

            Host.Step();

            Assert.False(Shown(indicator));
            Assert.Equal(text, DistanceText(indicator).text);
        }

        /// <summary>
        /// Without a player, the first frame clears the template's text. Later frames leave the
        /// text alone, so the last distance remains after the player is gone.
        /// </summary>
        [Fact]
        public void Indicator_WithoutAPlayer_EmptiesItsTextOnceAndThenKeepsItsLastDistance()
        {
            var target = Target(0f, 0f);
            var indicator = Indicate(target);
            DistanceText(indicator).text = "template";
            Host.Step();
            Assert.Equal("", DistanceText(indicator).text);

            var player = MakePlayer(new Vector3(0f, 0f, 5f));
            Host.Step();
            Assert.Equal("5m", DistanceText(indicator).text);

            Object.Destroy(player.gameObject);
            Host.Step();
            // From the player's old place the distance would now be 85, so a text still reading 5m
            // shows that it was not computed again.
            target.position = new Vector3(0f, 0f, 90f);
            Host.Steps(3);

            Assert.True(PlayerBehaviour.instance == null);
            Assert.Equal("5m", DistanceText(indicator).text);
        }

        [Fact]
        public void Indicator_TargetDestroyed_RemovesItselfAtItsNextFrame()
        {
            var target = Target(0f, 0f);
            var indicator = Indicate(target);
            Host.Step();

            Object.Destroy(target.gameObject);
            // The first step carries out the target's destruction; the second gives the indicator
            // a frame in which to find its target gone and remove itself.
            Host.Step();
            Host.Step();

            Assert.True(indicator == null);
            Assert.True(TargetIndicator.Get() == null);
        }

        /// <summary>
        /// A second call for the same transform does not reuse the first indicator. Destroying the
        /// older one must not clear the shared instance, which by then refers to the newer one.
        /// </summary>
        [Fact]
        public void IndicatorOn_TwiceForOneTransform_MakesTwoFollowersAndInstanceIsTheLast()
        {
            var target = Target(30f, 40f);
            var first = Indicate(target);
            var second = Indicate(target);
            Assert.NotSame(first, second);
            Assert.Same(second, TargetIndicator.Get());
            Assert.Same(target, first.Target());
            Assert.Same(target, second.Target());
            Assert.Same(PlayBehaviourBase.This.uiCanvas.transform, first.transform.parent);

            Host.Step();
            Assert.Equal(new Vector2(30f, 40f), first.Transform().anchoredPosition);
            Assert.Equal(new Vector2(30f, 40f), second.Transform().anchoredPosition);

            Object.Destroy(first.gameObject);
            Host.Step();
            Assert.Same(second, TargetIndicator.Get());
        }

        [Fact]
        public void IndicatorOn_WithoutTargetOrMainCanvas_MakesNothing()
        {
            TargetIndicator.ON(null);
            Assert.True(TargetIndicator.Get() == null);

            PlayBehaviourBase.This.uiCanvas = null;
            TargetIndicator.ON(Target(0f, 0f));
            Assert.True(TargetIndicator.Get() == null);
            // Searching the scene also rules out an indicator that was made but not recorded as
            // the instance.
            Assert.Empty(Object.FindObjectsOfType<TargetIndicator>());
        }

        /// <summary>
        /// The anchors must be at the centre because the indicator writes its position relative to
        /// it; other anchors would shift the marker. Graphics that caught raycasts would take taps
        /// meant for the game beneath them.
        /// </summary>
        [Fact]
        public void IndicatorTemplate_IsAMarkerAndADistanceAnchoredAtTheCanvasCentreThatTakesNoTaps()
        {
            var template = Resources.Load<GameObject>(TargetIndicator.TemplatePath);

            Assert.True(template.GetComponent<TargetIndicator>() != null);
            var rect = (RectTransform)template.transform;
            Assert.Equal(new Vector2(0.5f, 0.5f), rect.anchorMin);
            Assert.Equal(new Vector2(0.5f, 0.5f), rect.anchorMax);
            Assert.True(template.GetComponent<Image>().sprite != null);
            Assert.True(template.GetComponentInChildren<Text>() != null);
            foreach (var graphic in template.GetComponentsInChildren<Graphic>(true)) Assert.False(graphic.raycastTarget, graphic.name);
        }
    }
}
