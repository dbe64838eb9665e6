using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    /// <summary>
    /// The screens of the whole game at window shapes from a 9:21 phone to a 16:9 landscape window, the window
    /// resized after the first stage is up as a player would: every label of the start view (the first sniper
    /// stage waiting behind its tap-to-start view), the settings view and the clear view lies inside the screen and
    /// inside the panel behind it, is drawn large enough to read, and keeps off the aim point in the screen's
    /// middle; the start view's pieces do not overlap one another.
    /// </summary>
    public class ScreenLayoutTests : GameTest
    {
        public ScreenLayoutTests() : base(GameWorld.WholeGame) { }

        /// <summary>The smallest drawn text size, in pixels, that still reads on a desktop screen.</summary>
        const float ReadablePixels = 11f;
        const float Slack = 1f;

        public enum View { Start, Settings, Clear }

        public static TheoryData<int, int> Sizes => new() { { 443, 960 }, { 540, 960 }, { 1080, 2340 }, { 960, 540 } };

        public static TheoryData<int, int, View> SizesAndViews
        {
            get
            {
                var data = new TheoryData<int, int, View>();
                foreach (var (w, h) in new[] { (443, 960), (540, 960), (1080, 2340), (960, 540) })
                    foreach (var view in new[] { View.Start, View.Settings, View.Clear })
                        data.Add(w, h, view);
                return data;
            }
        }

        static Vector2 AimPoint => new(Screen.width * 0.5f, Screen.height * 0.5f);

        static Rect ScreenArea => new(0f, 0f, Screen.width, Screen.height);

        void Resize(int w, int h)
        {
            Screen.SetSize(w, h);
            Host.Steps(2);
        }

        /// <summary>Brings the view up as a player would and returns the object whose labels make it.</summary>
        GameObject Show(View view)
        {
            // The stage card has slid home, the main tab has grown its icon.
            Host.RunSeconds(0.6f);
            switch (view)
            {
                case View.Settings:
                    Player.Tap(Tab("SettingsTab"));
                    Player.RunUntil(() => Engine.Object.FindObjectOfType<ViewConfig>() != null, 10, "the settings view");
                    Host.Steps(2);
                    return Engine.Object.FindObjectOfType<ViewConfig>().gameObject;
                case View.Clear:
                    ClearByShooting();
                    Player.RunUntil(() => ViewClear.Get() != null, 120, "the clear view");
                    Host.Steps(2);
                    return ViewClear.Get().gameObject;
                default:
                    return null;
            }
        }

        void ClearByShooting()
        {
            Player.Tap(Player.Field);
            Assert.True(Stage.IsPlay());
            foreach (var target in Engine.Object.FindObjectsOfType<TargetBehaviour>())
            {
                Player.AimAt(target.GetPosition() + new Vector3(0f, 1.1f, 0f));
                Player.Hold(ButtonShoot.instance, 0.25f);
                Host.RunSeconds(0.5f);
            }
            Assert.True(Stage.IsClear(), "every target shot");
        }

        static MainTabBehaviour Tab(string name)
        {
            foreach (var tab in Engine.Object.FindObjectsOfType<MainTabBehaviour>())
                if (tab.name == name) return tab;
            throw new InvalidOperationException("no tab " + name);
        }

        /// <summary>Every shown label on the screen now, on every drawn canvas.</summary>
        static List<Text> ShownLabels(GameObject under)
        {
            var labels = new List<Text>();
            var texts = under != null ? under.GetComponentsInChildren<Text>() : Engine.Object.FindObjectsOfType<Text>();
            foreach (var text in texts)
            {
                if (!text.isActiveAndEnabled || string.IsNullOrWhiteSpace(text.text)) continue;
                var canvas = text.GetComponentInParent<Canvas>();
                if (canvas == null || !canvas.rootCanvas.isActiveAndEnabled) continue;
                labels.Add(text);
            }
            return labels;
        }

        /// <summary>
        /// The box the label's letters are drawn in, in screen pixels: each laid-out run across its width and one
        /// line height down from its top, seen through the label's canvas camera.
        /// </summary>
        static Rect Drawn(Text text)
        {
            var layout = text.Layout();
            var rt = text.rectTransform;
            var camera = Camera(text);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var run in layout.runs)
            {
                if (string.IsNullOrWhiteSpace(run.text)) continue;
                float line = TextMeasure.Current.LineHeight(text.font, run.size);
                foreach (var corner in new[] { run.position, run.position + new Vector2(run.width, -line) })
                {
                    Vector2 p = RectTransformUtility.WorldToScreenPoint(camera, rt.TransformPoint(new Vector3(corner.x, corner.y, 0f)));
                    minX = MathF.Min(minX, p.x); maxX = MathF.Max(maxX, p.x);
                    minY = MathF.Min(minY, p.y); maxY = MathF.Max(maxY, p.y);
                }
            }
            return Rect.MinMaxRect(minX, minY, maxX, maxY);
        }

        static Camera Camera(Component element)
        {
            var root = element.GetComponentInParent<Canvas>().rootCanvas;
            return root.renderMode == RenderMode.ScreenSpaceOverlay ? null : root.worldCamera;
        }

        /// <summary>The drawn size of the label's letters in pixels.</summary>
        static float PixelSize(Text text) => text.drawnFontSize * text.GetComponentInParent<Canvas>().rootCanvas.scaleFactor;

        /// <summary>The nearest image behind the label among its parents: the panel, pill, band or button it is written on.</summary>
        static Image PanelOf(Text text)
        {
            for (var t = text.transform.parent; t != null; t = t.parent)
            {
                var image = t.GetComponent<Image>();
                if (image != null && image.enabled) return image;
            }
            return null;
        }

        static bool Inside(Rect outer, Rect inner) =>
            inner.xMin >= outer.xMin - Slack && inner.xMax <= outer.xMax + Slack && inner.yMin >= outer.yMin - Slack && inner.yMax <= outer.yMax + Slack;

        static bool Overlap(Rect a, Rect b) =>
            a.xMin < b.xMax - Slack && b.xMin < a.xMax - Slack && a.yMin < b.yMax - Slack && b.yMin < a.yMax - Slack;

        [Theory]
        [MemberData(nameof(SizesAndViews))]
        public void View_AtWindowSize_EveryLabelInsideScreenAndPanel_ReadableAndOffTheAimPoint(int w, int h, View view)
        {
            Resize(w, h);
            var root = Show(view);
            var labels = ShownLabels(root);
            int least = view switch { View.Start => 8, View.Settings => 6, _ => 3 };
            Assert.True(labels.Count >= least, $"{labels.Count} labels shown");
            foreach (var label in labels)
            {
                string what = $"'{label.text}' at {w}x{h}";
                Rect drawn = Drawn(label);
                Assert.True(Inside(ScreenArea, drawn), $"{what} drawn at {drawn}, outside the screen");
                Assert.False(drawn.Contains(AimPoint), $"{what} drawn at {drawn}, over the aim point {AimPoint}");
                Assert.True(PixelSize(label) >= ReadablePixels, $"{what} drawn {PixelSize(label)} pixels tall");
                var panel = PanelOf(label);
                if (panel == null) continue;
                Rect behind = Player.ScreenRect(panel);
                Assert.True(Inside(behind, drawn), $"{what} drawn at {drawn}, outside {panel.name} at {behind}");
                Assert.True(Inside(ScreenArea, behind), $"{panel.name} of {what} at {behind}, outside the screen");
            }
        }

        /// <summary>The pieces of the start view that stand side by side, each named by its object.</summary>
        static readonly string[] StartPieces = { "Card", "TargetCounter", "Level", "GameTitle", "Band", "ShootButton", "TabBar" };

        /// <summary>What the named piece draws: the union of its shown images' rectangles and its labels' letters.</summary>
        static Rect PieceRect(string name)
        {
            var go = GameObject.Find(name);
            Assert.True(go != null, name + " is shown");
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var graphic in go.GetComponentsInChildren<Graphic>())
            {
                if (!graphic.isActiveAndEnabled || graphic.color.a <= 0.01f) continue;
                Rect r = graphic is Text text ? Drawn(text) : Player.ScreenRect(graphic);
                minX = MathF.Min(minX, r.xMin); maxX = MathF.Max(maxX, r.xMax);
                minY = MathF.Min(minY, r.yMin); maxY = MathF.Max(maxY, r.yMax);
            }
            Assert.True(minX < maxX, name + " draws something");
            return Rect.MinMaxRect(minX, minY, maxX, maxY);
        }

        [Theory]
        [MemberData(nameof(Sizes))]
        public void StartView_AtWindowSize_PiecesInsideTheScreenAndApart_NothingButTheCrosshairOnTheAimPoint(int w, int h)
        {
            Resize(w, h);
            Show(View.Start);
            var rects = new Dictionary<string, Rect>();
            foreach (var name in StartPieces) rects[name] = PieceRect(name);
            foreach (var name in StartPieces)
            {
                Assert.True(Inside(ScreenArea, rects[name]), $"{name} at {rects[name]} outside the {w}x{h} screen");
                foreach (var other in StartPieces)
                    if (string.CompareOrdinal(name, other) < 0)
                        Assert.False(Overlap(rects[name], rects[other]), $"{name} at {rects[name]} overlaps {other} at {rects[other]} at {w}x{h}");
            }

            foreach (var graphic in Engine.Object.FindObjectsOfType<Graphic>())
            {
                if (!graphic.isActiveAndEnabled || graphic.name == "Crosshair" || graphic.GetComponentInParent<Canvas>() == null) continue;
                if (graphic.color.a <= 0.01f) continue;
                Rect r = graphic is Text text ? Drawn(text) : Player.ScreenRect(graphic);
                Assert.False(r.Contains(AimPoint), $"{graphic.name} at {r} covers the aim point at {w}x{h}");
            }
            var crosshair = GameObject.Find("Crosshair");
            Assert.True(Player.ScreenRect(crosshair.transform).Contains(AimPoint), "the crosshair marks the aim point");
        }

        static readonly string[] ChallengePieces = { "Card", "Level", "GameTitle", "Band", "TabBar" };

        /// <summary>Where a bead or the goal shows on the screen: the box round its ball or pad, seen by the stage's camera.</summary>
        static Rect WorldRect(Camera camera, Vector3 centre, float radius)
        {
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var d in new[] { new Vector3(radius, 0f, 0f), new Vector3(-radius, 0f, 0f), new Vector3(0f, 0f, radius), new Vector3(0f, 0f, -radius) })
            {
                var p = camera.WorldToScreenPoint(centre + d);
                minX = MathF.Min(minX, p.x); maxX = MathF.Max(maxX, p.x);
                minY = MathF.Min(minY, p.y); maxY = MathF.Max(maxY, p.y);
            }
            return Rect.MinMaxRect(minX, minY, maxX, maxY);
        }

        /// <summary>
        /// The challenge stage waiting behind its tap-to-start view: its card, level, title, tap-to-start band and
        /// tab bar lie inside the screen and apart; its beads and goal show inside the screen, clear of the card,
        /// the band and the tab bar, and a press on each bead reaches the bead.
        /// </summary>
        [Theory]
        [MemberData(nameof(Sizes))]
        public void ChallengeStartView_AtWindowSize_ItsCardAndBoardKeepClearOfTapToStart(int w, int h)
        {
            Open(GameWorld.WholeGameAt(SceneIndex.Challenge));
            Resize(w, h);
            Show(View.Start);
            var rects = new Dictionary<string, Rect>();
            foreach (var name in ChallengePieces) rects[name] = PieceRect(name);
            var camera = Engine.Object.FindObjectOfType<Engine.Physics.PhysicsRaycaster>().eventCamera!;
            var board = new Dictionary<string, Rect>();
            foreach (var bead in global::Game.Stages.Puzzles.BeadBehaviour.GetList()) board[bead.name] = WorldRect(camera, bead.transform.position, 0.5f);
            board["Goal"] = WorldRect(camera, GameObject.Find("Goal").transform.position, 0.65f);
            Assert.True(board.Count >= 2, "the board shows beads and a goal");

            foreach (var name in ChallengePieces)
            {
                Assert.True(Inside(ScreenArea, rects[name]), $"{name} at {rects[name]} outside the {w}x{h} screen");
                foreach (var other in ChallengePieces)
                    if (string.CompareOrdinal(name, other) < 0)
                        Assert.False(Overlap(rects[name], rects[other]), $"{name} at {rects[name]} overlaps {other} at {rects[other]} at {w}x{h}");
            }
            foreach (var (thing, at) in board)
            {
                Assert.True(Inside(ScreenArea, at), $"{thing} at {at} outside the {w}x{h} screen");
                foreach (var name in new[] { "Card", "Band", "TabBar" })
                    Assert.False(Overlap(at, rects[name]), $"{thing} at {at} lies under {name} at {rects[name]} at {w}x{h}");
            }
            foreach (var bead in global::Game.Stages.Puzzles.BeadBehaviour.GetList())
            {
                var results = new List<RaycastResult>();
                var centre = camera.WorldToScreenPoint(bead.transform.position);
                EventSystem.current.RaycastAll(new PointerEventData(EventSystem.current) { position = new Vector2(centre.x, centre.y) }, results);
                Assert.True(results.Count > 0 && results[0].gameObject.transform.IsChildOf(bead.transform),
                    $"a press on {bead.name} reaches {(results.Count > 0 ? results[0].gameObject.name : "nothing")} at {w}x{h}");
            }
        }

        [Theory]
        [MemberData(nameof(Sizes))]
        public void Scope_AtWindowSize_LensAsLargeAsTheNarrowerSide_BandsDarkenTheRest(int w, int h)
        {
            Resize(w, h);
            Show(View.Start);
            Player.Tap(Player.Field);
            Player.Press(ButtonShoot.instance);
            Host.Steps(2);
            var scope = SniperScopeBehaviour.Get();
            Assert.True(scope.Is(), "the scope is up while the button is held");

            Rect lens = Player.ScreenRect(scope.transform.Find("Lens"));
            float side = MathF.Min(w, h);
            Assert.True(MathF.Abs(lens.width - side) < Slack && MathF.Abs(lens.height - side) < Slack, $"lens at {lens}");
            Assert.True((lens.center - AimPoint).magnitude < Slack, $"lens at {lens}, aim point {AimPoint}");

            var bands = new List<Rect>();
            foreach (var image in scope.GetComponentsInChildren<Image>())
                if (image.sprite == null) bands.Add(Player.ScreenRect(image));
            // Every point of the screen outside the lens lies under a band.
            for (float x = 0.5f; x < w; x += w / 16f)
                for (float y = 0.5f; y < h; y += h / 16f)
                {
                    var p = new Vector2(x, y);
                    if (lens.Contains(p)) continue;
                    Assert.True(bands.Exists(b => b.Contains(p)), $"{p} is outside the lens and every band at {w}x{h}");
                }
            Player.Release(ButtonShoot.instance);
        }

        [Fact]
        public void Window_ResizedBetweenFrames_EveryCanvasTakesTheNewShapeInTheNextFrame()
        {
            var title = GameObject.Find("GameTitle").GetComponent<Text>();
            var button = ButtonShoot.instance;
            Host.Steps(2);
            Rect tall = Player.ScreenRect(button);

            Screen.SetSize(960, 540);
            Host.Step();
            foreach (var canvas in InterfaceModule.Current.canvases)
            {
                var scaler = canvas.GetComponent<CanvasScaler>();
                if (canvas.isRootCanvas && scaler != null && scaler.screenMatchMode == CanvasScaler.ScreenMatchMode.Expand)
                    Assert.Equal(540f / 960f, canvas.scaleFactor, 4);
            }
            Rect wide = Player.ScreenRect(button);
            Assert.True(Inside(ScreenArea, Drawn(title)), $"title at {Drawn(title)}");
            // Still at the bottom right, a little over the foot, and drawn at the new scale.
            Assert.Equal(tall.width * 540f / 960f, wide.width, 1);
            Assert.True(wide.xMax <= 960f && wide.xMax > 900f && wide.yMin > 50f && wide.yMin < 80f, $"shoot button at {wide}");
        }
    }
}
