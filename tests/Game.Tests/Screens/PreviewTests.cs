/*
 * Tests the preview spot, which shows a copy of whichever template it was last given. The
 * constructor builds a listener with the spot under an inactive child and an object already placed
 * in it, then makes two templates outside that tree. Each test calls ON and runs a frame before
 * counting children, because a replaced object is only gone once the frame has ended. m_image is
 * the spot's record of what it shows and has to match the child that is left.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    /// <summary>A preview spot under an interface listener, showing copies of two templates.</summary>
    public class PreviewTests : GameTest
    {
        /// <summary>
        /// This field and the next are assigned inside the build callback, and C# does not let a
        /// lambda assign readonly fields, not even in a constructor.
        /// </summary>
        PreviewBehaviour m_preview;
        GameObject m_placed;
        readonly GameObject m_gear;
        readonly GameObject m_play;

        public PreviewTests() : base(GameWorld.Bare)
        {
            Open(GameWorld.Play(_ =>
            {
                var listener = new GameObject("Listener", typeof(RectTransform));
                var hidden = new GameObject("Hidden", typeof(RectTransform));
                hidden.transform.SetParent(listener.transform, false);
                hidden.SetActive(false);
                var spot = new GameObject("Preview", typeof(RectTransform));
                spot.transform.SetParent(hidden.transform, false);
                m_preview = spot.AddComponent<PreviewBehaviour>();
                m_placed = new GameObject("Placed", typeof(RectTransform));
                m_placed.transform.SetParent(spot.transform, false);
                m_preview.m_image = m_placed.transform;
                // The listener is added last, when the whole tree below it stands, so its search
                // for the preview has something to find.
                listener.AddComponent<InterfaceEventListener>();
            }));
            // The offset and half scale differ from a new object's defaults, so a copy that lost
            // the template's placement would be noticed.
            m_gear = Template("Gear", new Vector2(3f, 4f), 0.5f);
            m_play = Template("Play", Vector2.zero, 1f);
            Host.Step();
        }

        static GameObject Template(string name, Vector2 at, float scale)
        {
            var go = new GameObject(name, typeof(RectTransform));
            ((RectTransform)go.transform).anchoredPosition = at;
            go.transform.localScale = new Vector3(scale, scale, 1f);
            return go;
        }

        Transform Spot => m_preview.transform;

        [Fact]
        public void Listener_FindsThePreviewUnderAnInactiveChild()
        {
            Assert.True(InterfaceEventListener.Preview() == m_preview);
        }

        [Fact]
        public void FirstOn_DestroysTheObjectTheScenePutThere()
        {
            // The placed object was never made by ON, but as m_image points at it, it is replaced
            // like any earlier copy.
            m_preview.ON(m_gear);
            Host.Step();
            Assert.True(m_placed == null);
            Assert.Equal(1, Spot.childCount);
            Assert.Equal("Gear(Clone)", Spot.GetChild(0).name);
        }

        [Fact]
        public void OnTwice_LeavesOnlyTheSecondCopyInTheTemplatesPlacement()
        {
            m_preview.ON(m_gear);
            m_preview.ON(m_play);
            // Three calls fall in one frame, so two copies are replaced before any frame has run.
            // Neither may survive the step.
            m_preview.ON(m_gear);
            Host.Step();
            Assert.Equal(1, Spot.childCount);
            var shown = (RectTransform)Spot.GetChild(0);
            Assert.True(m_preview.m_image == shown);
            Assert.Equal("Gear(Clone)", shown.name);
            Assert.Equal(new Vector2(3f, 4f), shown.anchoredPosition);
            Assert.Equal(0.5f, shown.localScale.x);
        }

        [Fact]
        public void OnSameTemplateTwice_ReplacesTheCopyWithAFreshOne()
        {
            m_preview.ON(m_play);
            var first = m_preview.m_image;
            m_preview.ON(m_play);
            Host.Step();
            // The same template again is not treated as already shown: the first copy is destroyed
            // and a new one takes its place.
            Assert.True(first == null);
            Assert.True(m_preview.m_image != null);
            Assert.Equal(1, Spot.childCount);
        }

        [Fact]
        public void OnWithNone_KeepsTheObjectShown()
        {
            m_preview.ON(m_play);
            var shown = m_preview.m_image;
            m_preview.ON(null);
            Host.Step();
            // Both halves are needed: a destroyed picture would still equal itself, and only the
            // null comparison reveals that it is gone.
            Assert.True(m_preview.m_image == shown && shown != null);
        }
    }
}
