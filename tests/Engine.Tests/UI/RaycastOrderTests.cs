/*
 * Checks which graphics a raycast finds at a screen point and in what order, nearest to the viewer
 * first. Each test places overlapping boxes on one or more canvases and compares the names
 * returned by Hits with the expected list. Within a canvas the order is the reverse of drawing
 * order: later siblings come before earlier ones, and children before their parent. Between
 * canvases, the render mode and the sorting order decide. Other tests cover what removes a graphic
 * from the results, such as groups, masks, cameras and switched-off parts.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class RaycastOrderTests : UITest
    {
        readonly Canvas m_canvas;

        public RaycastOrderTests()
        {
            MakeEventSystem();
            m_canvas = MakeCanvas();
        }

        /// <summary>
        /// The middle of the canvas in screen pixels; a box at offset (0, 0) is centred here.
        /// </summary>
        static readonly Vector2 Centre = new(270f, 480f);

        [Fact]
        public void RaycastAll_OverlappingSiblings_LaterSiblingFirst()
        {
            Box("Back", m_canvas.transform, 0f, 0f, 200f, 200f);
            Box("Front", m_canvas.transform, 0f, 0f, 100f, 100f);
            Assert.Equal(new[] { "Front", "Back" }, Hits(Centre));
            // 80 to the right is past Front's half width of 50 but still inside Back's 100.
            Assert.Equal(new[] { "Back" }, Hits(Centre + new Vector2(80f, 0f)));
        }

        [Fact]
        public void RaycastAll_ChildOfEarlierSibling_StaysBehindLaterSibling()
        {
            var back = Box("Back", m_canvas.transform, 0f, 0f, 200f, 200f);
            Box("BackChild", back.transform, 0f, 0f, 50f, 50f);
            Box("Front", m_canvas.transform, 0f, 0f, 100f, 100f);
            // A child is drawn right after its parent, and so before the parent's later sibling.
            // Depth in the tree does not lift it above Front.
            Assert.Equal(new[] { "Front", "BackChild", "Back" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_RaycastTargetOff_IsSkipped()
        {
            Box("Back", m_canvas.transform, 0f, 0f, 200f, 200f);
            Box("Front", m_canvas.transform, 0f, 0f, 100f, 100f).raycastTarget = false;
            Assert.Equal(new[] { "Back" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_OpacityGroupNotBlocking_SkipsItsTreeOnly()
        {
            Box("Back", m_canvas.transform, 0f, 0f, 200f, 200f);
            var panel = Box("Panel", m_canvas.transform, 0f, 0f, 150f, 150f);
            Box("Inner", panel.transform, 0f, 0f, 50f, 50f);
            var group = panel.gameObject.AddComponent<OpacityGroup>();
            group.blocksRaycasts = false;
            // The group removes the panel and the child inside it, while Back lies outside its
            // tree and is still found.
            Assert.Equal(new[] { "Back" }, Hits(Centre));
            group.blocksRaycasts = true;
            // Turning the flag back on restores both, so the earlier result came from the group
            // and not from the placement.
            Assert.Equal(new[] { "Inner", "Panel", "Back" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_IgnoreParentGroups_DoesNotLiftParentBlocking()
        {
            var panel = Box("Panel", m_canvas.transform, 0f, 0f, 150f, 150f);
            var inner = Box("Inner", panel.transform, 0f, 0f, 50f, 50f);
            panel.gameObject.AddComponent<OpacityGroup>().blocksRaycasts = false;
            // Ignoring parent groups cuts Inner off from the panel's group, so Inner can be hit
            // although the panel around it cannot.
            inner.gameObject.AddComponent<OpacityGroup>().ignoreParentGroups = true;
            Assert.Equal(new[] { "Inner" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_InactiveOrSwitchedOffGraphics_AreSkipped()
        {
            Box("Back", m_canvas.transform, 0f, 0f, 200f, 200f);
            // Two different switches are covered: here only the graphic component is off, on the
            // next line the whole object.
            Box("Off", m_canvas.transform, 0f, 0f, 100f, 100f).enabled = false;
            Box("Hidden", m_canvas.transform, 0f, 0f, 100f, 100f).gameObject.SetActive(false);
            Assert.Equal(new[] { "Back" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_PointOutsideMask_MissesClippedChild()
        {
            var view = Box("View", m_canvas.transform, 0f, 0f, 100f, 100f);
            view.gameObject.AddComponent<RectMask2D>();
            Box("Wide", view.transform, 0f, 0f, 400f, 50f);
            // The masking view is a graphic of its own, so it is hit too, behind its child.
            Assert.Equal(new[] { "Wide", "View" }, Hits(Centre));
            // Wide reaches 200 to each side, so the point is inside its rect, but the mask cuts it
            // off at 50.
            Assert.Empty(Hits(Centre + new Vector2(150f, 0f)));
        }

        [Fact]
        public void RaycastAll_TwoCanvases_HigherSortingOrderFirst()
        {
            // This canvas and its box are made before Below, so it is the sorting order of 5 that
            // must decide, not the order of creation.
            var top = MakeCanvas("Top", sortingOrder: 5);
            Box("OnTop", top.transform, 0f, 0f, 100f, 100f);
            Box("Below", m_canvas.transform, 0f, 0f, 100f, 100f);
            Assert.Equal(new[] { "OnTop", "Below" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_CameraCanvas_HitsElementAtItsScreenPixels()
        {
            var camGo = new GameObject("Cam");
            camGo.transform.position = new Vector3(0f, 0f, -10f);
            // The camera is moved and turned so that the canvas has to follow it. The box must
            // still be hit at the same pixels as on an overlay canvas.
            camGo.transform.rotation = Quaternion.Euler(0f, 20f, 0f);
            var cam = camGo.AddComponent<Camera>();
            var canvas = MakeCanvas("CamCanvas");
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = cam;
            canvas.planeDistance = 3f;
            Box("Far", canvas.transform, 150f, 300f, 40f, 40f);
            Assert.Equal(new[] { "Far" }, Hits(new Vector2(270f + 150f, 480f + 300f)));
            // The box is 40 high, so a point 50 below its centre is well outside.
            Assert.Empty(Hits(new Vector2(270f + 150f, 480f + 250f)));
        }

        [Fact]
        public void RaycastAll_CameraCanvasWhoseCameraIsOffOrBlind_IsNotHit()
        {
            var cam = new GameObject("Cam").AddComponent<Camera>();
            var canvas = MakeCanvas("CamCanvas");
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = cam;
            Box("Panel", canvas.transform, 0f, 0f, 100f, 100f);
            // The working case comes first, so the empty results below can be put down to the
            // camera.
            Assert.Equal(new[] { "Panel" }, Hits(Centre));
            // The mask keeps all layers but 5, and the canvas is then moved to that layer, so the
            // camera no longer sees it.
            cam.cullingMask = ~(1 << 5);
            canvas.gameObject.layer = 5;
            Assert.Empty(Hits(Centre));
            // The camera sees all layers again, leaving its disabled state as the only reason for
            // a miss.
            cam.cullingMask = ~0;
            cam.enabled = false;
            Assert.Empty(Hits(Centre));
        }

        [Fact]
        public void RaycastAll_OverlayCanvas_InFrontOfCameraCanvas()
        {
            var cam = new GameObject("Cam").AddComponent<Camera>();
            // The high sorting order is deliberate: even 50 does not bring a camera canvas in
            // front of an overlay canvas.
            var camCanvas = MakeCanvas("CamCanvas", sortingOrder: 50);
            camCanvas.renderMode = RenderMode.ScreenSpaceCamera;
            camCanvas.worldCamera = cam;
            Box("Behind", camCanvas.transform, 0f, 0f, 100f, 100f);
            Box("Overlay", m_canvas.transform, 0f, 0f, 100f, 100f);
            Assert.Equal(new[] { "Overlay", "Behind" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_NestedCanvasOverridingSorting_ComesBeforeLaterSiblings()
        {
            var popup = Box("Popup", m_canvas.transform, 0f, 0f, 100f, 100f);
            var nested = popup.gameObject.AddComponent<Canvas>();
            // The nested canvas gets a raycaster of its own to report the graphics on it.
            popup.gameObject.AddComponent<GraphicRaycaster>();
            Box("Later", m_canvas.transform, 0f, 0f, 100f, 100f);
            // Without the override, the nested canvas keeps its place among its siblings, so Later
            // is still in front.
            Assert.Equal(new[] { "Later", "Popup" }, Hits(Centre));
            nested.overrideSorting = true;
            // The order of 10 counts now that the override is on, and it lifts the popup above its
            // parent canvas.
            nested.sortingOrder = 10;
            Assert.Equal(new[] { "Popup", "Later" }, Hits(Centre));
        }

        [Fact]
        public void RaycastAll_DisabledRaycaster_FindsNothingOnItsCanvas()
        {
            Box("Back", m_canvas.transform, 0f, 0f, 200f, 200f);
            // Only the raycaster is switched off. The canvas and its box stay active, so hits
            // depend on this component.
            m_canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
            Assert.Empty(Hits(Centre));
        }
    }
}
